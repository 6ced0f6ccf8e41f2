using Quorrel.Engine.Rendering.Shading;

namespace Quorrel.Engine.Rendering.Effects;

/// <summary>Lets the bright parts of a camera's picture glow into their surroundings.</summary>
public sealed class Bloom : ImageEffect
{
    // The glow is soft anyway, so it is made at a sixteenth of the pixels.
    private const int Reduction = 4;

    /// <summary>The shader's passes, in their order.</summary>
    private enum Pass
    {
        Extract,
        Blur,
        Combine,
    }

    /// <summary>The brightness, from 0 to 1, above which a pixel glows.</summary>
    public float Threshold { get; set; } = 0.75f;

    public float Intensity { get; set; } = 1;

    /// <summary>How far the glow reaches; 1 is about a dozen pixels.</summary>
    public float Spread { get; set; } = 1;

    /// <summary>Lays the glow on upside down, for a device whose textures start at the top.</summary>
    public bool InvertImage { get; set; }

    protected override Material? CheckResources()
    {
        Material? material = CheckSupport(Shader.Find(ShaderLibrary.BloomName));
        material?.SetFloat("_Threshold", Threshold);
        material?.SetFloat("_Intensity", Intensity);
        material?.SetFloat("_Invert", InvertImage ? 1 : 0);
        return material;
    }

    protected override void Render(RenderTexture source, RenderTexture destination, Material ready)
    {
        (int width, int height) = (Math.Max(source.Width / Reduction, 1), Math.Max(source.Height / Reduction, 1));
        RenderTexture glow = RenderTexture.Rent(width, height);
        RenderTexture halfway = RenderTexture.Rent(width, height);

        Graphics.Blit(source, glow, ready, (int)Pass.Extract);
        ready.SetVector("_Step", Vector4.UnitX * Spread);
        Graphics.Blit(glow, halfway, ready, (int)Pass.Blur);
        ready.SetVector("_Step", Vector4.UnitY * Spread);
        Graphics.Blit(halfway, glow, ready, (int)Pass.Blur);
        ready.SetTexture("_Glow", glow);
        Graphics.Blit(source, destination, ready, (int)Pass.Combine);
        ready.SetTexture("_Glow", null);

        RenderTexture.Return(halfway);
        RenderTexture.Return(glow);
    }
}
