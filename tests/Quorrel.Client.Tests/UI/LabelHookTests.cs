/*
 * Tests which font a label has after waking, and the switches for emoji and right-to-left text
 * that scripts can reach.
 */
using Quorrel.Client.App.Dialogs;
using Quorrel.Client.Assets;
using Quorrel.Packer;
using Quorrel.Toolkit.Text;
using Quorrel.Toolkit.Text.Fonts;

namespace Quorrel.Client.Tests.UI;

public sealed class LabelHookTests : ScriptedInterfaceTest
{
    [Theory]
    [InlineData("Untagged", false, SystemLanguage.ChineseSimplified, true)]
    [InlineData("Untagged", true, SystemLanguage.English, false)]
    [InlineData("InPack", false, SystemLanguage.ChineseSimplified, false)]
    [InlineData("InPack", true, SystemLanguage.English, true)]
    public void A_waking_label_gets_the_preferred_font(string tag, bool bitmap, SystemLanguage language, bool gets)
    {
        Engine.Folder.Write("content/bundles/base/motto.txt", "");
        var (own, preferred) = (new DynamicFont(), new DynamicFont());
        ResManager.StartLocal(LocalContent.Build(Engine.Folder["content"])).PreferredFont = preferred;
        Preferences.SetInt(LocalizationManager.LanguagePreference, (int)language);

        // Tag and fonts are set while the label is asleep, because the choice of font is made on
        // waking.
        var label = new SceneObject("Label") { Tag = tag }.Add<Label>(asleep =>
            (asleep.DynamicFont, asleep.BitmapFont) = (own, bitmap ? new BitmapFont() : null));

        Assert.Same(gets ? preferred : own, label.DynamicFont);
    }

    [Fact]
    public void Scripts_switch_emoji_and_right_to_left_text()
    {
        var label = Add<Label>("Motto");

        // The nil call must raise nothing, as an error would fail the test. SetArabic2 sets the
        // one label, here to true for the Arabic word after the digits; SetArabic sets the static
        // flag, here to false.
        Run("""
            local label = Scene.FindFirst(Label)
            Lua.SupportEmoji(nil)
            Lua.SupportEmoji(label)
            Lua.SetArabic2(label, Label.HasRightToLeft("12 سلام"))
            Lua.SetArabic(Label.HasRightToLeft("12 peace"))
            """);

        Assert.Equal((true, true, false), (label.supportEmoji, label.isArabic, Label.Arabic));
    }
}
