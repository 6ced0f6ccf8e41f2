using Quorrel.Engine.Rendering.Pipeline;

namespace Quorrel.Engine.Rendering;

/// <summary>The sun, shining along its object's forward axis. Of several, the one enabled last counts.</summary>
public sealed class Light : Component
{
    internal static readonly Vector3 DefaultDirection = Vector3.Normalize(new Vector3(0.4f, -0.8f, 0.45f));
    internal static readonly Color DefaultColor = new(0.55f, 0.5f, 0.4f, 1);
    internal static readonly Color DefaultSkyColor = new(0.6f, 0.64f, 0.74f, 1);
    internal static readonly Color DefaultGroundColor = new(0.52f, 0.49f, 0.47f, 1);

    /// <summary>What a surface that faces the sun gets on top of the sky's light.</summary>
    public Color Color { get; set; } = DefaultColor;

    public float Intensity { get; set; } = 1;

    /// <summary>The light from above, which reaches into shadows too.</summary>
    public Color SkyColor { get; set; } = DefaultSkyColor;

    /// <summary>The light from below.</summary>
    public Color GroundColor { get; set; } = DefaultGroundColor;

    /// <summary>The share of the sunlight that a shadow takes away. At zero no shadow map is drawn.</summary>
    public float ShadowStrength { get; set; } = 1;

    /// <summary>How far in front of a camera shadows reach. The less, the sharper they are toward a horizon.</summary>
    public float ShadowDistance { get; set; } = 120;

    protected override void OnEnable() => RenderContext.Current.Lights.Add(this);

    protected override void OnDisable() => RenderContext.Current.Lights.Remove(this);
}
