using Quorrel.Engine.Rendering.Backend;
using Quorrel.Engine.Rendering.Pipeline;

namespace Quorrel.Engine.Rendering;

/// <summary>
/// Drawing that goes past the cameras. A null destination is the picture of the camera that is being drawn, or
/// the screen when none is.
/// </summary>
public static class Graphics
{
    public const int AllPasses = -1;

    public static GraphicsApi Api => Context.Device.Api;

    public static RenderStatistics Statistics => Context.Statistics;

    /// <summary>The picture that a window shows after each frame.</summary>
    public static RenderTexture ScreenTarget => Context.ScreenTarget;

    private static RenderContext Context => RenderContext.Current;

    /// <summary>Replaces the headless device. Must come before anything is drawn.</summary>
    public static void Use(IGraphicsDevice device) => Context.Device = device;

    /// <summary>Stretches a texture over the whole destination.</summary>
    public static void Blit(Texture source, RenderTexture? destination) => Context.Blitter.Copy(source, destination);

    /// <summary>Covers the destination with a material, whose "_MainTex" is the source for the while.</summary>
    public static void Blit(Texture? source, RenderTexture? destination, Material material, int pass = AllPasses) =>
        Context.Blitter.Draw(source, destination, material, pass, cornerRays: []);

    /// <summary>
    /// The same with a ray for each corner (bottom left, bottom right, top right, top left), which the shader
    /// gets blended across the picture.
    /// </summary>
    public static void BlitWithRays(
        Texture? source, RenderTexture? destination, Material material, int pass, ReadOnlySpan<Vector3> cornerRays)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(cornerRays.Length, 4);
        Context.Blitter.Draw(source, destination, material, pass, cornerRays);
    }

    /// <summary>Wipes the colour, the depth (0 is nearest, 1 farthest) or both; null keeps what is there.</summary>
    public static void Clear(RenderTexture? destination, Color? color, float? depth)
    {
        Context.SetTarget(destination ?? Context.CurrentPicture);
        Context.Device.Clear(color, depth);
    }

    /// <summary>An opaque copy of the latest frame, which the caller destroys.</summary>
    public static Texture CaptureScreen()
    {
        RenderTexture screen = ScreenTarget;
        screen.Create();
        var pixels = new Color32[screen.Width * screen.Height];
        Context.Device.ReadPixels(screen, pixels);
        foreach (ref Color32 pixel in pixels.AsSpan())
        {
            pixel.A = byte.MaxValue;
        }

        return new Texture(screen.Width, screen.Height, pixels);
    }
}
