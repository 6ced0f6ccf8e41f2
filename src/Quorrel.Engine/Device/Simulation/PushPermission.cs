namespace Quorrel.Engine.Device.Simulation;

/// <summary>Whether the player allows push notices, without which the push stand-ins hand out nothing.</summary>
public sealed class PushPermission
{
    public const string GrantedText = "granted";
    public const string DeniedText = "denied";

    private readonly Dictionary<object, Action> waiting = [];
    private bool? chosen;

    /// <summary>The running engine's.</summary>
    public static PushPermission Current => Runtime.Local<PushPermission>();

    /// <summary>What the stand-ins' settings say, until the player has chosen in the setting.</summary>
    public bool IsGranted => chosen ?? StandIns.Current.Push == StandInOutcome.Succeed;

    public string Text => IsGranted ? GrantedText : DeniedText;

    /// <summary>Raised when notices become allowed.</summary>
    public event Action? Granted;

    /// <summary>
    /// What the player does in the device's setting for this game's notices. A desktop has no such screen, and a game
    /// sends the player there to allow them, so going there allows them.
    /// </summary>
    public void OpenSetting()
    {
        if (!IsGranted)
        {
            chosen = true;
            Granted?.Invoke();
        }
    }

    /// <summary>
    /// Does the work now if notices are allowed, else as soon as they are. An asker that asks again before then
    /// replaces its waiting work, so that asking in every frame holds one.
    /// </summary>
    public void WhenGranted(object asker, Action work)
    {
        if (IsGranted)
        {
            work();
            return;
        }

        if (waiting.Remove(asker, out Action? earlier))
        {
            Granted -= earlier;
        }

        waiting[asker] = Once;
        Granted += Once;

        void Once()
        {
            Granted -= Once;
            waiting.Remove(asker);
            work();
        }
    }
}
