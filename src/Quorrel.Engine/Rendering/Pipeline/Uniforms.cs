/*
 * Names the engine's own entries among the global shader values. Sunlight writes the light and
 * shadow ones through context.Globals, and the strings must equal the uniform names in the GLSL,
 * so a rename has to happen on both sides.
 */
namespace Quorrel.Engine.Rendering.Pipeline;

/// <summary>The global shader values that the engine sets itself, as the shader library declares them.</summary>
internal static class Uniforms
{
    public const string View = "uView";
    public const string Projection = "uProjection";
    public const string ViewProjection = "uViewProjection";
    public const string CameraPosition = "uCameraPosition";
    public const string CameraPlanes = "uCameraPlanes";
    public const string CameraDepth = "uCameraDepth";
    public const string TargetSize = "uTargetSize";
    public const string Time = "uTime";
    public const string LightDirection = "uLightDirection";
    public const string LightColor = "uLightColor";
    public const string SkyColor = "uSkyColor";
    public const string GroundColor = "uGroundColor";
    public const string Shadow = "uShadow";
    public const string ShadowMap = "uShadowMap";
    /// <summary>
    /// Sunlight leaves this as it was when it draws no shadows; uShadow is zero then.
    /// </summary>
    public const string ShadowMatrix = "uShadowMatrix";
    public const string ShadowShift = "uShadowShift";
}
