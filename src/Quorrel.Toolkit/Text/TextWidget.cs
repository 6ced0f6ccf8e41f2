using System.Diagnostics.CodeAnalysis;
using Quorrel.Toolkit.Text.Editing;
using Quorrel.Toolkit.Text.Fonts;
using Quorrel.Toolkit.Text.Layout;

namespace Quorrel.Toolkit.Text;

/// <summary>A widget that draws a text: what labels and the texts of forms have in common.</summary>
public abstract class TextWidget : Widget
{
    private const int MaxFontSize = 512;

    private readonly TextLayout layout = new();
    private readonly Action markChanged;
    private (string Text, TextSettings Settings) arranged;
    private Font? watchedFont;

    private protected TextWidget() => markChanged = MarkChanged;

    /// <summary>The text as it was given. A widget that follows its text has its new size at once.</summary>
    [AllowNull]
    public string Text
    {
        get;
        set
        {
            field = value ?? "";
            if (IsAwake && Overflow is TextOverflow.ResizeFreely or TextOverflow.ResizeHeight)
            {
                Arrange();
            }
        }
    } = "";

    /// <summary>The font to draw with; none stands for <see cref="DynamicFont.BuiltIn"/>.</summary>
    public DynamicFont? DynamicFont { get; set; }

    public int FontSize { get; set => field = Math.Clamp(value, 1, MaxFontSize); } = 24;

    public bool Bold { get; set; }

    public bool Italic { get; set; }

    public TextAlignment Alignment { get; set => Change(ref field, value); }

    public TextOverflow Overflow { get; set; }

    /// <inheritdoc cref="TextSettings.MaxLines"/>
    public int MaxLines { get; set; }

    /// <inheritdoc cref="TextSettings.Spacing"/>
    public Vector2 Spacing { get; set; }

    public TextEffect Effect { get; set => Change(ref field, value); }

    public Color EffectColor { get; set => Change(ref field, value); } = Color.Black;

    public Vector2 EffectDistance { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>The extent of the printed lines.</summary>
    public Vector2 PrintedSize => Frame.Layout.Size;

    public override Material? Material => Font.Material;

    /// <summary>The text's layout as it is now, in the widget's rectangle.</summary>
    internal TextFrame Frame
    {
        get
        {
            Arrange();
            return new TextFrame(layout, LocalRect, PivotOffset with { X = AlignmentShare })
            {
                LinesFollowDirection = Alignment == TextAlignment.Start,
            };
        }
    }

    /// <inheritdoc cref="TextPrinter.VisibleSlots"/>
    internal int VisibleSlots { get; set => Change(ref field, value); } = int.MaxValue;

    /// <summary>The caret and selection of the field that edits this text.</summary>
    internal EditMarks? EditMarks { get; set => Change(ref field, value); }

    /// <summary>Set while a field edits the text, which must then be shown as it is typed.</summary>
    internal bool IsEdited { get; set; }

    internal virtual TextSettings Settings => new(Font, FontSize)
    {
        Width = Overflow == TextOverflow.ResizeFreely ? TextSettings.Unbounded : Width,
        Height = Overflow is TextOverflow.Shrink or TextOverflow.Clamp ? Height : TextSettings.Unbounded,
        MaxLines = MaxLines,
        Spacing = Spacing,
        Styles = (Bold ? TextStyles.Bold : 0) | (Italic ? TextStyles.Italic : 0),
        ShrinkToFit = Overflow == TextOverflow.Shrink && !IsEdited,
        RightToLeft = EditsRightToLeft,
    };

    /// <summary>Set by the editing field while its text has Arabic or Hebrew in it.</summary>
    internal bool EditsRightToLeft { get; set; }

    protected override bool SnapsToPixels => true;

    private protected virtual Font Font => DynamicFont.OrNull() ?? DynamicFont.BuiltIn;

    private float AlignmentShare => Alignment switch
    {
        TextAlignment.Left => 0,
        TextAlignment.Center => 0.5f,
        TextAlignment.Right => 1,
        _ => PivotOffset.X,
    };

    internal Vector2 ToLocal(Vector3 worldPoint) => Transform.InverseTransformPoint(worldPoint).AsVector2();

    protected override void OnDestroy()
    {
        Watch(null);
        base.OnDestroy();
    }

    protected override void Prepare()
    {
        Arrange();
        Watch(layout.Settings.Font);
    }

    protected override void Fill(WidgetGeometry geometry)
    {
        var frame = Frame;
        var printer = new TextPrinter(frame, geometry, PixelsPerUnit)
        {
            Color = Color,
            Effect = Effect,
            EffectColor = EffectColor,
            EffectDistance = EffectDistance,
            VisibleSlots = VisibleSlots,
        };

        EditMarks?.Print(frame, printer);
        printer.Print();
    }

    // Comparing the settings catches every change, also of fields and static switches that nobody announces.
    private void Arrange()
    {
        var wanted = (Text, Settings);
        if (wanted == arranged)
        {
            return;
        }

        arranged = wanted;
        layout.Arrange(Text, wanted.Settings);
        MarkChanged();
        if (Overflow is TextOverflow.ResizeFreely or TextOverflow.ResizeHeight)
        {
            var size = Vector2.Round(layout.Size, MidpointRounding.ToPositiveInfinity);
            SetSize(Overflow == TextOverflow.ResizeFreely ? (int)size.X : Width, (int)size.Y);
        }
    }

    private void Watch(Font? font)
    {
        if (font != watchedFont)
        {
            watchedFont?.ImagesDropped -= markChanged;
            watchedFont = font;
            watchedFont?.ImagesDropped += markChanged;
        }
    }
}
