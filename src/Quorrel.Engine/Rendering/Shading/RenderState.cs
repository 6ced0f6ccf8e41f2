namespace Quorrel.Engine.Rendering.Shading;

/// <summary>How a pass culls, tests and blends what it draws.</summary>
public readonly record struct RenderState(
    BlendFactor Source,
    BlendFactor Destination,
    CullMode Cull,
    DepthTest DepthTest,
    bool WritesDepth,
    float OffsetFactor = 0,
    float OffsetUnits = 0)
{
    public static RenderState Opaque { get; } =
        new(BlendFactor.One, BlendFactor.Zero, CullMode.Back, DepthTest.LEqual, WritesDepth: true);

    public bool Blends => Source != BlendFactor.One || Destination != BlendFactor.Zero;

    /// <summary>The state for a mirrored object, whose triangles wind the other way.</summary>
    internal RenderState Mirrored => this with
    {
        Cull = Cull switch
        {
            CullMode.Back => CullMode.Front,
            CullMode.Front => CullMode.Back,
            _ => CullMode.Off,
        },
    };

    /// <summary>The state for a picture that covers its target whatever is there.</summary>
    internal RenderState Covering =>
        this with { Cull = CullMode.Off, DepthTest = DepthTest.Always, WritesDepth = false };
}
