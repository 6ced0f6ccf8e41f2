using Quorrel.Toolkit.Text.Layout;

namespace Quorrel.Toolkit.Forms;

/// <summary>A choice of a form among texts, which a click lists below it.</summary>
public sealed class Dropdown() : FormControl(FormStyle.Raised)
{
    private SceneObject? list;

    public List<string> Options { get; set; } = [];

    /// <summary>The position of the chosen option. One outside the options, such as -1, chooses none.</summary>
    public int Index { get; set; }

    /// <summary>The text of the chosen option; empty when there is none.</summary>
    public string Choice => Index >= 0 && Index < Options.Count ? Options[Index] : "";

    /// <summary>The font size of the options in the open list.</summary>
    public int ItemFontSize { get; set; } = FormStyle.FontSize;

    /// <summary>Runs when the user has chosen another option.</summary>
    public List<EventDelegate> Changed { get; set; } = [];

    public bool IsOpen => list.Exists();

    /// <summary>The part that shows the chosen option.</summary>
    public FormText CaptionText => field ??= Part<FormText>("Caption", text =>
    {
        text.Alignment = TextAlignment.Left;
        text.MaxLines = 1;
    });

    private FormGlyph Arrow => field ??= Part<FormGlyph>("Arrow", arrow => arrow.Shape = FormGlyphShape.DownArrow);

    public void Open()
    {
        if (!IsOpen && Options.Count > 0)
        {
            list = DropdownList.Show(this);
        }
    }

    public void Close()
    {
        list.OrNull()?.Destroy();
        list = null;
    }

    internal void Choose(int index)
    {
        Close();
        if (index != Index)
        {
            Index = index;
            Changed.Run();
        }
    }

    protected override void OnDisable()
    {
        Close();
        base.OnDisable();
    }

    private protected override void UpdateParts()
    {
        CaptionText.Text = Choice;
        Stretch(CaptionText, FormStyle.Padding, Height);
        Stretch(Arrow, Width - Height, 0);
    }

    private protected override void OnClicked() => Open();
}
