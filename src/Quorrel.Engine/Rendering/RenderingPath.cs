namespace Quorrel.Engine.Rendering;

/// <summary>How much work a camera puts into its lighting.</summary>
public enum RenderingPath
{
    /// <summary>Sunlight and its shadows, for which the scene is drawn a second time.</summary>
    Full,

    /// <summary>Sunlight alone, for a picture that is only glimpsed.</summary>
    Shadowless,
}
