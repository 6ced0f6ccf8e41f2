namespace Quorrel.Toolkit.Widgets;

/// <summary>
/// Runs its handlers when its object is clicked, and shows whether it is hovered, pressed or disabled.
/// </summary>
public class Button : Component, IClickHandler, IPressHandler, IHoverHandler
{
    private const string PreClickFunction = "PreClickButton";
    private const float FadeRate = 25;
    private const float InvisibleDifference = 1f / 256;

    private bool isHovered;
    private bool isPressed;
    private bool looksDisabled;

    /// <summary>The button whose click is being handled.</summary>
    public static Button? Current
    {
        get => Runtime.Local<Handling>().Button;
        private set => Runtime.Local<Handling>().Button = value;
    }

    public List<EventDelegate> Clicked { get; set; } = [];

    /// <summary>The widget that is tinted, with all below it; by default the one on the button's object.</summary>
    public Widget? Target { get; set; }

    public Color HoverTint { get; set; } = new(1.12f, 1.12f, 1.12f, 1);

    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f, 1);

    public Color DisabledTint { get; set; } = new(0.55f, 0.55f, 0.6f, 1);

    /// <summary>
    /// Whether the button takes clicks. A guide switches colliders off to block touches, so while one runs the
    /// collider has no say.
    /// </summary>
    [NotStored]
    public bool IsEnabled
    {
        get => Enabled && (ToolkitHost.Current.IsGuideRunning || CatchesTouches);
        set => SetEnabled(value);
    }

    private Collider? Catcher => Get<BoxCollider>() ?? Get<Collider>();

    private bool CatchesTouches => Catcher is { Enabled: true } || Get<BoxCollider2D>() is { Enabled: true };

    private Color WantedTint =>
        looksDisabled ? DisabledTint
        : isPressed ? PressedTint
        : isHovered ? HoverTint
        : Color.White;

    /// <summary>Makes the callback the button's only click handler.</summary>
    public void SetOnClick(Action? callback) => Clicked.Set(callback);

    public virtual void OnClick()
    {
        if (Current is not null || !IsEnabled)
        {
            return;
        }

        Current = this;
        try
        {
            if (Clicked.Exists(static handler => handler.HasWork))
            {
                ToolkitHost.Current.AnnounceClick(PreClickFunction, this);
            }

            Clicked.Run();
        }
        finally
        {
            Current = null;
        }
    }

    void IPressHandler.OnPress(bool isDown) => isPressed = isDown;

    void IHoverHandler.OnHover(bool isOver) => isHovered = isOver;

    protected override void OnEnable()
    {
        Target ??= Get<Widget>();
        ShowAtOnce();
    }

    protected override void OnDisable()
    {
        isHovered = isPressed = false;
        ShowAtOnce();
    }

    protected override void Update()
    {
        var wanted = WantedTint;
        if (Target.Exists() && Target.Tint != wanted)
        {
            var tint = Color.Lerp(Target.Tint, wanted, Smoothing.Share(FadeRate, Time.RealDeltaTime));
            Target.Tint = Vector4.Distance(tint.ToVector(), wanted.ToVector()) < InvisibleDifference ? wanted : tint;
        }
    }

    private void SetEnabled(bool value)
    {
        looksDisabled = !value;
        if (value != IsEnabled)
        {
            (Catcher ?? (Component)this).Enabled = value;
        }
        else if (ToolkitHost.Current.IsGuideRunning)
        {
            ReportIfBlocked(Get<BoxCollider>());
            ReportIfBlocked(Get<BoxCollider2D>());
        }
    }

    private void ReportIfBlocked(Collider? collider)
    {
        if (collider is { Enabled: false })
        {
            Log.Info($"InGuide GameObject: {Name} UIButton.isEnabled=true but Collider=false !!!");
        }
    }

    private void ShowAtOnce() => Target.OrNull()?.Tint = WantedTint;

    /// <summary>The button whose click the running engine is handling.</summary>
    private sealed class Handling
    {
        public Button? Button { get; set; }
    }
}
