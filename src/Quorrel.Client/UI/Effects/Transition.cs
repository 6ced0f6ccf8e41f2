namespace Quorrel.Client.UI.Effects;

/// <summary>
/// Beside a camera above the others: takes one snapshot of them and draws it through a material, whose "_Amount" a
/// script moves.
/// </summary>
public sealed class Transition : LuaBehaviour, ICameraListener
{
    [Exposed]
    public Material? material;

    private readonly CoveredCameras disabledCameras = new();
    private readonly Snapshot snapshot = new(hasDepth: true);

    [Exposed]
    public float Amount
    {
        get;
        set
        {
            field = value;
            material.OrNull()?.SetFloat("_Amount", value);
        }
    }

    private Camera SelfCamera => Get<Camera>() ?? throw new InvalidOperationException($"{this} needs a camera.");

    /// <summary>Switches the cameras below off and its own on, which takes the snapshot when it next draws.</summary>
    [Exposed]
    public void DisableCameras()
    {
        if (disabledCameras.IsEmpty)
        {
            disabledCameras.SwitchOff(CoveredCameras.Below(SelfCamera));
            snapshot.Release();
        }

        SelfCamera.Enabled = true;
    }

    /// <summary>Gives the screen back to the cameras below.</summary>
    [Exposed]
    public void EnableCameras()
    {
        if (!disabledCameras.IsEmpty)
        {
            disabledCameras.SwitchOn();
            Get<Camera>().OrNull()?.Enabled = false;
        }
    }

    public void OnPostRender()
    {
        if (!material.Exists())
        {
            return;
        }

        if (!snapshot.IsKept(Screen.Width, Screen.Height))
        {
            DisableCameras();
            disabledCameras.RenderInto(snapshot.Renew(Screen.Width, Screen.Height));
        }

        Graphics.Blit(snapshot.Texture, destination: null, material);
    }

    protected override void Awake()
    {
        Amount = 0;
        base.Awake();
    }

    protected override void OnDisable()
    {
        snapshot.Release();
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        EnableCameras();
        base.OnDestroy();
    }
}
