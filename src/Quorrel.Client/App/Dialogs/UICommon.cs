namespace Quorrel.Client.App.Dialogs;

/// <summary>Dialogs and toasts that work before, and without, the scripts.</summary>
public static class UICommon
{
    public const int MessageBoxStartZ = 0;
    public const int MessageBoxMargin = 10;
    public const int MessageBoxStartDepth = 100;

    public static readonly Vector3 LeftButtonPosition = new(-240, -156, 0);
    public static readonly Vector3 RightButtonPosition = new(240, -156, 0);
    public static readonly Vector3 CenterButtonPosition = new(0, -156, 0);

    /// <summary>The open dialogs, oldest first.</summary>
    public static IReadOnlyList<MessageBox> messageBoxStack => Stack;

    /// <summary>Where the next dialog goes: each has a slice of space that only its own camera sees.</summary>
    public static int currentMessageBoxZ => MessageBoxStartZ + (Stack.Count * MessageBoxMargin);

    public static int currentMessageBoxCameraDepth => MessageBoxStartDepth + Stack.Count;

    private static List<MessageBox> Stack => Runtime.Local<List<MessageBox>>();

    /// <summary>Opens a dialog above all others. It stays until one of its callbacks closes it.</summary>
    /// <param name="title">The message.</param>
    /// <param name="button1Text">The text of the left, or only, button.</param>
    /// <param name="callBack1">What that button does.</param>
    /// <param name="button2Text">The text of the right button, or null for none.</param>
    /// <param name="callBack2">What that button does.</param>
    /// <param name="showContactOfficial">Whether a third button leads to the feedback page.</param>
    /// <param name="timeDuration">The seconds of a countdown, or 0 for none.</param>
    [Exposed]
    public static MessageBox ShowMessageBox(
        string title,
        string button1Text,
        Callback<MessageBox>? callBack1,
        string? button2Text = null,
        Callback<MessageBox>? callBack2 = null,
        bool showContactOfficial = false,
        int timeDuration = 0)
    {
        MessageBox dialog = Templates.Instantiate<MessageBox>("MessageBox.prefab");
        dialog.titleLabel.Text = title;
        dialog.button1.SetData(button1Text, callBack1);
        dialog.button1.Transform.LocalPosition = button2Text is null ? CenterButtonPosition : LeftButtonPosition;
        dialog.button2.SetData(button2Text ?? "", callBack2);
        dialog.button2.Transform.LocalPosition = RightButtonPosition;
        dialog.button2.SceneObject.SetActive(button2Text is not null);
        if (showContactOfficial)
        {
            dialog.button3.SceneObject.SetActive(true);
            dialog.button3.SetData(LocalizationManager.GetString("Contact_Official"), _ => FeedbackPage.Open());
        }

        dialog.timeLeft = Math.Max(timeDuration, 0);
        AddMessageBox(dialog);
        return dialog;
    }

    public static void AddMessageBox(MessageBox dialog)
    {
        dialog.Transform.Position = new Vector3(0, 0, currentMessageBoxZ);
        dialog.GetInChildren<Camera>()?.Depth = currentMessageBoxCameraDepth;
        Stack.Add(dialog);

        // Has the toolkit lay the dialog out in its new place.
        dialog.SceneObject.SetActive(false);
        dialog.SceneObject.SetActive(true);
    }

    /// <summary>Takes a dialog off the stack, and destroys those above it.</summary>
    public static void RemoveMessageBox(MessageBox dialog)
    {
        int index = Stack.IndexOf(dialog);
        if (index < 0)
        {
            return;
        }

        List<MessageBox> above = Stack[(index + 1)..];
        Stack.RemoveRange(index, Stack.Count - index);
        above.ForEach(other => other.SceneObject.Destroy());
    }

    /// <summary>Shows a short message that goes away by itself.</summary>
    [Exposed]
    public static void ShowToast(string message) =>
        Templates.Instantiate<ToastUI>("ToastUI.prefab").label.Text = message;

    /// <summary>Drops a dialog that was destroyed without being closed, as by a change of scene.</summary>
    internal static void Forget(MessageBox dialog) => Stack.Remove(dialog);
}
