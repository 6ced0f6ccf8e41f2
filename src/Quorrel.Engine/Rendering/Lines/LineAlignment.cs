namespace Quorrel.Engine.Rendering.Lines;

/// <summary>Which way the strip of a line faces.</summary>
public enum LineAlignment
{
    /// <summary>Toward the camera.</summary>
    View,

    /// <summary>Up, lying flat.</summary>
    Ground,
}
