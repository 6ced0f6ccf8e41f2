namespace Quorrel.Engine.Rendering.Lines;

/// <summary>How the u coordinate runs along a line.</summary>
public enum LineTextureMode
{
    /// <summary>From 0 to 1 over the whole line.</summary>
    Stretch,

    /// <summary>As the distance from the first point.</summary>
    Tile,
}
