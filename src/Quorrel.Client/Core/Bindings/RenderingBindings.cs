/*
 * Declares which members of the camera, renderer, particle, material and texture types scripts may
 * use, and adds pixel access to textures. Texture's own list names neither GetPixel nor SetPixel;
 * scripts reach them through the two extension methods here, which take and return Color and leave
 * the work to the texture's own methods.
 */
using Quorrel.Engine.Particles;
using Quorrel.Engine.Rendering.Effects;
using Quorrel.Engine.Rendering.Lines;

[assembly: Expose(typeof(Camera), "* -ViewMatrix -ProjectionMatrix -CollectAll -RenderingPath")]
[assembly: Expose(typeof(ClearMode))]
[assembly: Expose(typeof(Bloom), "Threshold Intensity Spread")]
[assembly: Expose(typeof(Light), "*")]
[assembly: Expose(typeof(Renderer), "*")]
[assembly: Expose(typeof(MeshRenderer), "Mesh")]
[assembly: Expose(typeof(SkinnedMeshRenderer))]
[assembly: Expose(typeof(LineRenderer), "* -Bounds")]
[assembly: Expose(typeof(LineAlignment))]
[assembly: Expose(typeof(LineTextureMode))]
[assembly: Expose(typeof(ParticleSystem), "Play Stop Clear Emit IsPlaying IsPaused Duration Loops Rate Color")]
[assembly: Expose(typeof(Mesh), "VertexCount Bounds")]
[assembly: Expose(typeof(Primitives), "*")]
[assembly: Expose(typeof(Material), "*")]
[assembly: Expose(typeof(PropertyBlock), "*")]
[assembly: Expose(typeof(Shader), "Find SetGlobalFloat SetGlobalColor SetGlobalVector SetGlobalTexture")]
[assembly: Expose(typeof(Texture), "new White Width Height Filter Wrap Mipmaps Decode EncodePng EncodeJpeg")]
[assembly: Expose(typeof(TextureFilter))]
[assembly: Expose(typeof(TextureWrap))]
[assembly: Expose(typeof(RenderTexture), "new Release ReadPixels")]
[assembly: Expose(typeof(RenderTextureFormat))]

namespace Quorrel.Client.Core.Bindings;

/// <summary>Gives scripts a texture's pixels in the one kind of colour that they know.</summary>
internal static class RenderingBindings
{
    /// <summary>
    /// An instance method wins over an extension, so this calls the texture's own GetPixel and not
    /// itself; the result becomes a Color on return.
    /// </summary>
    [Exposed]
    public static Color GetPixel(this Texture texture, int x, int y) => texture.GetPixel(x, y);

    /// <summary>
    /// The cast hands the texture's own SetPixel the Color32 it works with, so scripts need not
    /// know that type.
    /// </summary>
    [Exposed]
    public static void SetPixel(this Texture texture, int x, int y, Color color) =>
        texture.SetPixel(x, y, (Color32)color);
}
