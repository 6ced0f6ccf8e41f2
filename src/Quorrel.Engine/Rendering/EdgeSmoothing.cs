namespace Quorrel.Engine.Rendering;

/// <summary>How a device smooths the edges in the picture of an anti-aliased camera.</summary>
public enum EdgeSmoothing
{
    /// <summary>
    /// Several samples for each pixel, averaged when the picture is done: exact, and cheap on graphics hardware.
    /// </summary>
    Multisampling,

    /// <summary>
    /// A filter over the finished picture that blends each pixel on an edge with its neighbours along the edge. A
    /// software driver tests, blends and stores every sample of a multisampled pixel, and clears and averages them,
    /// which about doubles the cost of a frame; the filter adds about a sixth of that.
    /// </summary>
    Filtering,
}
