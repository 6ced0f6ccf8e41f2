using Quorrel.Toolkit.Text;

namespace Quorrel.Toolkit.Forms;

/// <summary>The plain text of a form: no markup, and none of the game's rules for fonts and languages.</summary>
public sealed class FormText : TextWidget
{
    public FormText()
    {
        SetSize(FormStyle.ControlWidth, FormStyle.ControlHeight);
        FontSize = FormStyle.FontSize;
        Color = FormStyle.Text;
        Overflow = TextOverflow.Clamp;
    }
}
