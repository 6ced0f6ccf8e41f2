namespace Quorrel.Client.UI.Effects;

/// <summary>
/// Beside a popup's camera: switches the cameras below it off, and shows a blurred snapshot of them instead. Stacked
/// popups form a chain, of which only the top one draws.
/// </summary>
public sealed class PreBlurOnce : Component, ICameraListener
{
    private const string ClickEffectLayer = "ClickEffect";

    /// <summary>How often the snapshot's sides are halved.</summary>
    [Exposed]
    public int downsample = 1;

    /// <summary>The reach of the blur; each snapshot sets it to suit the screen's width.</summary>
    [Exposed]
    public float blurSize = 3;

    private readonly CoveredCameras disabledCameras = new();
    private readonly Snapshot cacheTexture = new(hasDepth: true);
    private readonly Snapshot blurred = new(hasDepth: false);
    private readonly SnapshotBlur blur = new();
    private PreBlurOnce? nextBlur;
    private PreBlurOnce? previousBlur;

    private Camera OwnCamera => Get<Camera>() ?? throw new InvalidOperationException($"{this} needs a camera.");

    private int Width => Math.Max(Screen.Width >> downsample, 1);

    private int Height => Math.Max(Screen.Height >> downsample, 1);

    public void OnPreRender()
    {
        if (disabledCameras.IsEmpty)
        {
            CoverCamerasBelow();
        }

        if (!blurred.IsKept(Width, Height))
        {
            TakeSnapshot();
        }

        blur.Show(blurred.Texture!);
    }

    protected override void OnEnable()
    {
        previousBlur ??= CoveredCameras.Below(OwnCamera).Select(camera => camera.Get<PreBlurOnce>())
            .LastOrDefault(popup => popup is not null);
        previousBlur?.nextBlur = this;
        previousBlur?.Enabled = false;
    }

    protected override void OnDisable() => blurred.Release();

    protected override void OnDestroy()
    {
        blur.Destroy();
        cacheTexture.Release();
        previousBlur?.nextBlur = nextBlur;
        if (nextBlur is not null)
        {
            disabledCameras.HandTo(nextBlur.disabledCameras);
            nextBlur.previousBlur = previousBlur;
        }
        else
        {
            disabledCameras.SwitchOn();
            previousBlur.OrNull()?.Enabled = true;
        }
    }

    private void CoverCamerasBelow()
    {
        int clickEffects = Layers.Named(ClickEffectLayer);
        disabledCameras.SwitchOff(CoveredCameras.Below(OwnCamera).Where(it => it.SceneObject.Layer != clickEffects));
        if (!disabledCameras.IsEmpty)
        {
            // A popup that was covered before it ever drew has lent out a picture of nothing.
            cacheTexture.Release();
            blurred.Release();
        }
    }

    private void TakeSnapshot()
    {
        const int PixelsPerStep = 256;
        blurSize = Math.Clamp(Screen.Width / PixelsPerStep * 0.6f, 1.9f, 6);

        RenderTexture? stacked = previousBlur is null ? null : RenderTexture.Rent(Width, Height, hasDepth: true);
        if (stacked is not null)
        {
            DrawRawPicture(stacked);
        }

        RenderTexture raw = stacked ?? PrepareCache();
        blur.Apply(raw, blurred.Renew(Width, Height, raw.Format), reach: blurSize / (1 << downsample));
        RenderTexture.Return(stacked);
    }

    /// <summary>Draws everything that lies below this popup, not yet blurred.</summary>
    private void DrawRawPicture(RenderTexture target)
    {
        if (previousBlur is null)
        {
            Graphics.Blit(PrepareCache(), target);
            Graphics.Clear(target, color: null, depth: 1);
        }
        else
        {
            previousBlur.DrawRawPicture(target);
            disabledCameras.RenderInto(target);
        }
    }

    private RenderTexture PrepareCache()
    {
        if (!cacheTexture.IsKept(Width, Height))
        {
            disabledCameras.RenderInto(cacheTexture.Renew(Width, Height));
        }

        return cacheTexture.Texture!;
    }
}
