using Quorrel.Toolkit.Widgets;

namespace Quorrel.Client.UI.Controls;

/// <summary>A button of a group in which one at most is focused: the one clicked last.</summary>
public class TabButton : Button
{
    private const float FocusDelay = 0.01f;

    [Exposed]
    public int radioGroup = 100;

    /// <summary>Hears that a button has gained or lost the focus.</summary>
    public delegate void FocusSwitchHandler(SceneObject button);

    [Exposed(Access.Write)]
    public FocusSwitchHandler? OnFocus { get; set; }

    [Exposed(Access.Write)]
    public FocusSwitchHandler? OnUnfocus { get; set; }

    private static Dictionary<int, TabButton> currentGroups => Runtime.Local<Groups>().Focused;

    /// <summary>Clicks the button a moment from now, so that its click handlers run too.</summary>
    [Exposed]
    public void Focus() => CallLater(nameof(OnClick), FocusDelay);

    /// <summary>Leaves the button's group with none focused.</summary>
    [Exposed]
    public void UnFocus()
    {
        if (currentGroups.Remove(radioGroup, out var focused))
        {
            focused.OrNull()?.Switch(isFocused: false);
        }
    }

    public override void OnClick()
    {
        base.OnClick();
        if (!IsAlive || currentGroups.GetValueOrDefault(radioGroup) == this)
        {
            return;
        }

        UnFocus();
        currentGroups[radioGroup] = this;
        this.OrNull()?.Switch(isFocused: true);
    }

    /// <summary>Shows and announces a change of focus.</summary>
    protected virtual void Switch(bool isFocused) => (isFocused ? OnFocus : OnUnfocus)?.Invoke(SceneObject);

    protected override void OnDestroy()
    {
        if (currentGroups.GetValueOrDefault(radioGroup) == this)
        {
            currentGroups.Remove(radioGroup);
        }
    }

    /// <summary>The focused button of each group in the running engine.</summary>
    private sealed class Groups
    {
        public Dictionary<int, TabButton> Focused { get; } = [];
    }
}
