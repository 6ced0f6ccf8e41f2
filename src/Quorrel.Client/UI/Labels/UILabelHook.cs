using Quorrel.Client.App.Dialogs;
using Quorrel.Client.Assets;
using Quorrel.Toolkit.Text;

namespace Quorrel.Client.UI.Labels;

/// <summary>Gives every label, as it wakes, the font that the scripts prefer.</summary>
public sealed class UILabelHook
{
    /// <summary>The tag of labels that ship with the package, whose own font is made for simplified Chinese.</summary>
    private const string PackagedTag = "InPack";

    private UILabelHook()
    {
    }

    public static UILabelHook Instance { get; } = new();

    public void OnLabelAwake(Label label)
    {
        if (ResManager.Instance?.PreferredFont is { } preferred && !KeepsOwnFont(label))
        {
            label.DynamicFont = preferred;
        }
    }

    private static bool KeepsOwnFont(Label label) => label.SceneObject.Tag == PackagedTag
        ? LocalizationManager.GetLanguage() == (int)SystemLanguage.ChineseSimplified
        : label.BitmapFont.Exists();
}
