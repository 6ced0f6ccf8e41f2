namespace Quorrel.Desktop;

/// <summary>How a window opens. Its size is in the desktop's units, which may be several pixels each.</summary>
public sealed record WindowOptions
{
    public string Title { get; init; } = "Quorrel";

    public int Width { get; init; } = Screen.DefaultWidth;

    public int Height { get; init; } = Screen.DefaultHeight;

    /// <summary>Draws the same picture without showing it, and needs no display.</summary>
    public bool Offscreen { get; init; }

    /// <summary>
    /// How the edges of anti-aliased cameras are smoothed; when null, by multisampling on graphics hardware and by a
    /// filter after the frame on a driver that draws with the processor.
    /// </summary>
    public EdgeSmoothing? Smoothing { get; init; }
}
