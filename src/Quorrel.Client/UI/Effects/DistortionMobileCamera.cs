namespace Quorrel.Client.UI.Effects;

/// <summary>
/// Draws what the main camera sees into a texture first, for shaders that show the scene behind them distorted.
/// </summary>
public sealed class DistortionMobileCamera : Component
{
    private const string GrabTexture = "_GrabTextureMobile";

    /// <summary>The texture's size, as a share of the screen's.</summary>
    public float TextureScale = 1;

    public RenderTextureFormat RenderTextureFormat;
    public TextureFilter FilterMode = TextureFilter.Bilinear;

    /// <summary>What is grabbed; by default all but the water, which is what reads the texture.</summary>
    public int CullingMask = ~(1 << Layers.Water);

    public RenderingPath RenderingPath;

    private Camera? mainCamera;
    private Camera? waterCamera;
    private RenderTexture? renderTexture;

    private (int Width, int Height) Size => (Scaled(Screen.Width), Scaled(Screen.Height));

    private bool IsTextureKept =>
        renderTexture is { IsAlive: true, IsCreated: true } && (renderTexture.Width, renderTexture.Height) == Size;

    protected override void OnEnable() => Restart();

    protected override void Update()
    {
        if (waterCamera is null)
        {
            return;
        }

        if (IsTextureKept && waterCamera.IsAlive && mainCamera.Exists())
        {
            waterCamera.Enabled = mainCamera.Enabled;
        }
        else
        {
            Restart();
        }
    }

    protected override void OnDestroy() => Clear();

    private void Restart()
    {
        Clear();
        StopAllRoutines();
        StartRoutine(FollowMainCamera());
    }

    private IEnumerator<Wait?> FollowMainCamera()
    {
        do
        {
            yield return Wait.EndOfFrame;
            mainCamera = Camera.Main;
        }
        while (mainCamera is null);

        waterCamera = new SceneObject("RenderTextureCamera", mainCamera.Transform).Add<Camera>();
        waterCamera.CopyFrom(mainCamera);
        (waterCamera.Depth, waterCamera.ClearMode) = (mainCamera.Depth - 1, ClearMode.Depth);
        (waterCamera.CullingMask, waterCamera.RenderingPath) = (CullingMask, RenderingPath);

        renderTexture = RenderTexture.Rent(Size.Width, Size.Height, hasDepth: true, RenderTextureFormat);
        renderTexture.Filter = FilterMode;
        waterCamera.Target = renderTexture;
        Shader.SetGlobalTexture(GrabTexture, renderTexture);
    }

    private int Scaled(int pixels) => Math.Max((int)MathF.Round(TextureScale * pixels), 1);

    private void Clear()
    {
        if (waterCamera.Exists())
        {
            // It lives to the end of the frame, and without its texture would draw onto the screen.
            (waterCamera.Enabled, waterCamera.Target) = (false, null);
            waterCamera.SceneObject.Destroy();
        }

        RenderTexture.Return(renderTexture);
        (mainCamera, waterCamera, renderTexture) = (null, null, null);
        Shader.SetGlobalTexture(GrabTexture, null);
    }
}
