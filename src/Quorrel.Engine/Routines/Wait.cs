namespace Quorrel.Engine.Routines;

/// <summary>
/// What a routine yields to pause; <c>null</c> pauses it for one frame. A wait is asked once a frame, from the
/// next frame on, whether it is over.
/// </summary>
public abstract class Wait
{
    /// <summary>Lasts until the cameras have drawn this frame.</summary>
    public static Wait EndOfFrame { get; } = new Condition(static () => true);

    public abstract bool KeepWaiting { get; }

    /// <summary>Lasts so much game time, counted from each time it is yielded.</summary>
    public static Wait Seconds(float seconds) => new Duration(seconds, isRealTime: false);

    /// <summary>Lasts so much real time, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new Duration(seconds, isRealTime: true);

    public static Wait Until(Func<bool> isOver) => new Condition(isOver);

    /// <summary>Lasts until the task has ended, however it ends.</summary>
    public static Wait For(Task task) => new Condition(() => task.IsCompleted);

    /// <summary>Holds no deadline of its own, so that any number of routines can share one.</summary>
    internal sealed class Duration(float seconds, bool isRealTime) : Wait
    {
        public float Length => seconds;

        public override bool KeepWaiting => false;

        public double Read(Clock clock) => isRealTime ? clock.RealTime : clock.GameTime;
    }

    /// <summary>Lasts until a function says that it is over.</summary>
    private sealed class Condition(Func<bool> isOver) : Wait
    {
        public override bool KeepWaiting => !isOver();
    }
}
