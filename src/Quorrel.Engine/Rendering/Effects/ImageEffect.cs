namespace Quorrel.Engine.Rendering.Effects;

/// <summary>
/// The base of an image effect with one material, which it holds while it is enabled. An effect that lacks something
/// passes the picture on unchanged.
/// </summary>
public abstract class ImageEffect : Component, IImageEffect
{
    private Material? material;

    /// <summary>False while the effect has no camera beside it, or no shader.</summary>
    public bool IsSupported { get; private set; } = true;

    public void OnRenderImage(RenderTexture source, RenderTexture destination)
    {
        if (CheckResources() is { } ready)
        {
            Render(source, destination, ready);
        }
        else
        {
            Graphics.Blit(source, destination);
        }
    }

    /// <summary>Drops the material, so that the next picture makes it anew from the shader.</summary>
    public void ReloadShader()
    {
        material.OrNull()?.DestroyNow();
        material = null;
    }

    /// <summary>Readies the material for a picture; null if the effect cannot be applied.</summary>
    protected abstract Material? CheckResources();

    protected virtual void Render(RenderTexture source, RenderTexture destination, Material ready) =>
        Graphics.Blit(source, destination, ready, pass: 0);

    /// <summary>
    /// Sees that there is a camera and a shader, and has the camera keep its depth if that is needed.
    /// </summary>
    /// <returns>The effect's material of that shader, or null if it is not supported.</returns>
    protected Material? CheckSupport(Shader? shader, bool needsDepth = false)
    {
        Camera? camera = Get<Camera>();
        IsSupported = camera is not null && shader.Exists();
        if (!IsSupported)
        {
            return null;
        }

        camera!.DepthTexture |= needsDepth;
        if (material.OrNull()?.Shader != shader)
        {
            ReloadShader();
            material = new Material(shader);
        }

        return material;
    }

    protected override void OnDisable() => ReloadShader();
}
