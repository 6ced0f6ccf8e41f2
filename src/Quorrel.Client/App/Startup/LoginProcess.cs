using Quorrel.Toolkit.Sprites;
using Quorrel.Toolkit.Widgets;

namespace Quorrel.Client.App.Startup;

/// <summary>The login scene's background and its progress bar, along which a light sweeps.</summary>
public sealed class LoginProcess : Component
{
    private const string BackgroundTemplate = "loading_3.prefab";
    private const float SecondsBetweenLookups = 0.3f;
    private const float LightMargin = 0.05f;
    private const float SweepEnd = 0.9f;
    private const float SweepSpeed = 0.02f;
    private const float SweepAcceleration = 0.1f;
    private const float SweepLengthWhenFull = 0.04f;
    private const float SweepLengthPerEmptyUnit = 0.0001f;

    /// <summary>Rides on the front edge of the filled part.</summary>
    public SceneObject processEffect = null!;

    /// <summary>The filled part of the bar.</summary>
    public Sprite processUI = null!;

    public Transform processLight = null!;

    /// <summary>The widget that is as wide as the full bar.</summary>
    public Widget processContainer = null!;

    /// <summary>Shown when the background's template is not there at once.</summary>
    public SceneObject? bgTexture;

    public Transform? bgParent;
    public SceneObject? logo;
    public SceneObject? logoCN;

    private int maxWidth;
    private float processWidth;
    private Vector3 prePosition;
    private float process;
    private float time;

    /// <summary>Fills the bar to a part from 0 to 1. Ignored until the bar has been measured.</summary>
    public void SetProcess(float progress)
    {
        if (maxWidth == 0)
        {
            return;
        }

        processWidth = maxWidth * progress;
        processEffect.Transform.LocalPosition = new Vector3(processWidth, 0, 0);
        processUI.Width = (int)processWidth;
        if (progress > LightMargin)
        {
            processLight.SceneObject.SetActive(true);
        }
    }

    protected override void Awake()
    {
        if (Templates.Find(BackgroundTemplate) is null)
        {
            bgTexture?.SetActive(true);
        }

        StartRoutine(LoadBackground());
    }

    protected override void Start()
    {
        logo?.SetActive(true);
        logoCN?.SetActive(false);
    }

    protected override void LateUpdate()
    {
        if (maxWidth == 0)
        {
            Measure();
        }

        Sweep();
    }

    private IEnumerator<Wait?> LoadBackground()
    {
        SceneObject? template;
        while ((template = Templates.Find(BackgroundTemplate)) is null)
        {
            yield return Wait.Seconds(SecondsBetweenLookups);
        }

        Transform background = template.Instantiate(bgParent).Transform;
        background.LocalScale = Vector3.One;
        background.LocalPosition = Vector3.Zero;
        bgTexture?.SetActive(false);
    }

    private void Measure()
    {
        maxWidth = processContainer.Width;
        prePosition = processContainer.Transform.LocalPosition - new Vector3(maxWidth / 2f, 0, 0);
        processUI.Transform.LocalPosition = prePosition;
        processLight.LocalPosition = prePosition;
    }

    /// <summary>The light gains speed along each pass, and passes come quicker as the bar fills.</summary>
    private void Sweep()
    {
        time += Time.DeltaTime * ((process * process * SweepAcceleration) + SweepSpeed);
        process = time / (((maxWidth - processWidth) * SweepLengthPerEmptyUnit) + SweepLengthWhenFull);
        if (process <= SweepEnd)
        {
            processLight.LocalPosition = prePosition + new Vector3(processWidth * (process + LightMargin), 0, 0);
        }
        else
        {
            time = 0;
            process = 0;
        }
    }
}
