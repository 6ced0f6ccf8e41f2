using Quorrel.Toolkit.Text;

namespace Quorrel.Client.Core.Services;

public static partial class Lua
{
    /// <summary>Has a label draw emoji as pictures.</summary>
    public static void SupportEmoji(Label? label) => label.OrNull()?.supportEmoji = true;

    /// <summary>Switches the right-to-left conversion of every label.</summary>
    public static void SetArabic(bool isArabic) => Label.Arabic = isArabic;

    /// <summary>Switches the right-to-left conversion of one label.</summary>
    public static void SetArabic2(Label label, bool isArabic) => label.isArabic = isArabic;
}
