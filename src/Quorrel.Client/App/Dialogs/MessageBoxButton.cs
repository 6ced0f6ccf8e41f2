using Quorrel.Toolkit.Sprites;
using Quorrel.Toolkit.Text;

namespace Quorrel.Client.App.Dialogs;

/// <summary>One button of a <see cref="MessageBox"/>.</summary>
public sealed class MessageBoxButton : Component
{
    public Label label = null!;
    public Sprite? sprite;
    public MessageBox messageBox = null!;

    /// <summary>Receives the owning dialog, and decides whether that closes.</summary>
    public Callback<MessageBox>? OnClicked { get; private set; }

    public void SetData(string text, Callback<MessageBox>? callback)
    {
        label.Text = text;
        OnClicked = callback;
    }

    /// <summary>The template binds this to the toolkit's button.</summary>
    public void OnClick() => OnClicked?.Invoke(messageBox);
}
