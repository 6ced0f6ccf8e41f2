namespace Quorrel.Toolkit.Forms;

/// <summary>A push button of a form.</summary>
public sealed class FormButton() : FormControl(FormStyle.Raised)
{
    private FormText? captionText;

    /// <summary>The text on the button; none for a button whose children are its face.</summary>
    public string? Caption { get; set; }

    public FormText CaptionText => captionText ??= Part<FormText>("Caption", text => text.MaxLines = 1);

    public List<EventDelegate> Clicked { get; set; } = [];

    private protected override void UpdateParts()
    {
        if (Caption is not null || captionText is not null)
        {
            CaptionText.Text = Caption;
            Stretch(CaptionText, FormStyle.Padding, FormStyle.Padding);
        }
    }

    private protected override void OnClicked() => Clicked.Run();
}
