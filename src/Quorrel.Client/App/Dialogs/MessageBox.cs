using System.Globalization;
using Quorrel.Client.Core.Seams;
using Quorrel.Toolkit.Text;

namespace Quorrel.Client.App.Dialogs;

/// <summary>The component of the dialog template: a message, up to three buttons and a countdown.</summary>
public sealed class MessageBox : Component, IClosable
{
    public Label titleLabel = null!;
    public Label? timerLabel;
    public MessageBoxButton button1 = null!;
    public MessageBoxButton button2 = null!;
    public MessageBoxButton button3 = null!;
    public Camera? uiCamera;

    /// <summary>Whether a click outside the dialog closes it.</summary>
    [Exposed]
    public bool outSideClosed;

    public Label? urlLabel;

    /// <summary>The seconds left of the countdown; 0 for none.</summary>
    public int timeLeft;

    private Routine? countdown;

    /// <summary>Closes this dialog and every dialog above it.</summary>
    [Exposed]
    public void Close()
    {
        timeLeft = 0;
        UICommon.RemoveMessageBox(this);
        SceneObject.Destroy();
    }

    /// <summary>Counts down on the timer label. The dialog stays when the time is up.</summary>
    public void StartTimer(int seconds)
    {
        countdown?.Stop();
        timeLeft = seconds;
        if (timerLabel is not null)
        {
            countdown = StartRoutine(CountDown(timerLabel));
        }
    }

    /// <summary>The template binds this to a click outside the dialog.</summary>
    public void OnMaskClick()
    {
        if (outSideClosed)
        {
            Close();
        }
    }

    protected override void Start()
    {
        if (timeLeft > 0)
        {
            StartTimer(timeLeft);
        }
    }

    protected override void OnDestroy() => UICommon.Forget(this);

    private IEnumerator<Wait?> CountDown(Label label)
    {
        label.SceneObject.SetActive(true);
        for (; timeLeft > 0; timeLeft--)
        {
            label.Text = TimeSpan.FromSeconds(timeLeft).ToString("c", CultureInfo.InvariantCulture);
            yield return Wait.Seconds(1);
        }

        label.SceneObject.SetActive(false);
    }
}
