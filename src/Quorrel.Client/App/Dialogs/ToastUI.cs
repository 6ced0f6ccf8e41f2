using Quorrel.Toolkit.Text;
using Quorrel.Toolkit.Tweens;

namespace Quorrel.Client.App.Dialogs;

/// <summary>The component of the toast template: a message that unfolds, stays a moment and folds away.</summary>
public sealed class ToastUI : Component
{
    private const float SecondsShown = 1.5f;

    public Camera? uiCamera;
    public Label label = null!;
    public ScaleTween tweenScale = null!;

    /// <summary>The template binds this to the end of the tween that shows the toast.</summary>
    public void TweenReverse()
    {
        tweenScale.Delay = SecondsShown;
        tweenScale.SetOnFinished(() => SceneObject.Destroy());
        tweenScale.PlayBackward();
    }
}
