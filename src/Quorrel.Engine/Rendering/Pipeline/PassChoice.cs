using Quorrel.Engine.Rendering.Shading;

namespace Quorrel.Engine.Rendering.Pipeline;

/// <summary>All that a device is told before a draw. Between equal choices it need not be told again.</summary>
internal readonly record struct PassChoice(
    ShaderPass Pass, ShaderVariant Variant, RenderState State, Material? Material, PropertyBlock? Block);
