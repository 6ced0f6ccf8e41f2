using Quorrel.Client.Assets;

namespace Quorrel.Client.UI.Effects;

/// <summary>Blurs a picture and shows it dimmed. Without its shader, the picture is shown as it is.</summary>
internal sealed class SnapshotBlur
{
    private const string ShaderName = "Custom/BlurOnce";
    private const float Light = 0.6f;
    private const int Rounds = 2;

    // Each pass reaches a little farther than the last, which hides the steps between its taps.
    private const float FirstWidening = 0.4f;
    private const float LaterWidening = 0.8f;

    private Material? blurMaterial;

    /// <summary>The shader's passes, in their order.</summary>
    private enum Pass
    {
        Show,
        Vertical,
        Horizontal,
    }

    /// <param name="reach">In pixels of the source.</param>
    public void Apply(RenderTexture source, RenderTexture result, float reach)
    {
        if ((blurMaterial ??= CreateMaterial()) is not { } material)
        {
            Graphics.Blit(source, result);
            return;
        }

        material.SetFloat("_Parameter", reach + FirstWidening);
        Graphics.Blit(source, result, material, (int)Pass.Vertical);

        RenderTexture halfway = RenderTexture.Rent(result.Width, result.Height, hasDepth: false, result.Format);
        for (int round = 0; round < Rounds; round++)
        {
            material.SetFloat("_Parameter", reach + LaterWidening + round);
            Graphics.Blit(result, halfway, material, (int)Pass.Horizontal);
            Graphics.Blit(halfway, result, material, (int)Pass.Vertical);
        }

        RenderTexture.Return(halfway);
    }

    /// <summary>Covers the picture of the camera that is being drawn.</summary>
    public void Show(RenderTexture blurred)
    {
        if (blurMaterial is null)
        {
            Graphics.Blit(blurred, destination: null);
        }
        else
        {
            Graphics.Blit(blurred, destination: null, blurMaterial, (int)Pass.Show);
        }
    }

    public void Destroy() => blurMaterial.OrNull()?.Destroy();

    private static Material? CreateMaterial()
    {
        if (ResManager.GetShader(ShaderName) is not { Name: ShaderName } shader)
        {
            return null;
        }

        var material = new Material(shader);
        material.SetFloat("_Light", Light);
        return material;
    }
}
