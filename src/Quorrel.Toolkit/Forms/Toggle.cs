namespace Quorrel.Toolkit.Forms;

/// <summary>A check box of a form.</summary>
public sealed class Toggle : FormControl
{
    private const int DefaultSize = 24;

    public Toggle()
        : base(FormStyle.Well) => SetSize(DefaultSize, DefaultSize);

    public bool IsOn { get; set; }

    /// <summary>Runs when the user has switched the box.</summary>
    public List<EventDelegate> Changed { get; set; } = [];

    private FormGlyph Tick => field ??= Part<FormGlyph>("Tick", tick =>
    {
        tick.Shape = FormGlyphShape.Tick;
        tick.Color = FormStyle.Accent;
    });

    private protected override void UpdateParts()
    {
        Tick.Enabled = IsOn;
        Stretch(Tick, 0, 0);
    }

    private protected override void OnClicked()
    {
        IsOn = !IsOn;
        Changed.Run();
    }
}
