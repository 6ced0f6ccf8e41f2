namespace Quorrel.Client.UI.Controls;

/// <summary>A tab button that shows a cover, such as a dot or a lit face, while it is focused.</summary>
public sealed class RadioButton : TabButton
{
    [Exposed]
    public SceneObject? coverObject;

    /// <summary>Shows the cover while the button is not focused instead.</summary>
    [Exposed]
    public bool revertFocus;

    protected override void Awake() => ShowCover(isFocused: false);

    protected override void Switch(bool isFocused)
    {
        ShowCover(isFocused);
        base.Switch(isFocused);
    }

    private void ShowCover(bool isFocused) => coverObject.OrNull()?.SetActive(isFocused != revertFocus);
}
