namespace Quorrel.Engine.Rendering;

/// <summary>What a camera wipes before it draws.</summary>
public enum ClearMode
{
    /// <summary>Colour and depth.</summary>
    Color,

    /// <summary>Depth alone, so that the camera draws over the picture so far.</summary>
    Depth,

    /// <summary>Neither.</summary>
    Nothing,
}
