namespace Quorrel.Engine.Rendering.Shading;

/// <summary>Which faces are left out.</summary>
public enum CullMode
{
    Off,
    Back,
    Front,
}
