namespace Quorrel.Engine.Rendering.Textures;

/// <summary>What the pixels of a render texture hold.</summary>
public enum RenderTextureFormat
{
    /// <summary>Eight bits for each of red, green, blue and alpha.</summary>
    Default,

    /// <summary>A 16-bit float for each channel.</summary>
    Hdr,

    /// <summary>Depth alone.</summary>
    Depth,

    /// <summary>Depth alone, read by comparison.</summary>
    Shadow,
}
