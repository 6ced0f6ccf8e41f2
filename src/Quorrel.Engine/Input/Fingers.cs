using System.Runtime.InteropServices;

namespace Quorrel.Engine.Input;

/// <summary>Follows each finger through its phases, one phase a frame, and counts taps.</summary>
internal sealed class Fingers
{
    private const float TapSeconds = 0.4f;
    private const float TapPixels = 24;

    private readonly List<Touch> touches = [];
    private (Vector2 Position, float Time, int Count) lastTap;

    public ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(touches);

    public void BeginFrame()
    {
        touches.RemoveAll(static touch => touch.IsOver);
        foreach (ref Touch touch in CollectionsMarshal.AsSpan(touches))
        {
            touch = touch with { Phase = TouchPhase.Stationary, Delta = Vector2.Zero };
        }
    }

    /// <summary>
    /// False if the finger has had its phase for this frame, so that the news must wait for the next.
    /// </summary>
    public bool TryApply(int id, TouchSource source, TouchPhase phase, Vector2 position)
    {
        int index = IndexOf(id);
        if (index < 0)
        {
            if (phase == TouchPhase.Began)
            {
                int taps = source == TouchSource.Wheel ? 1 : CountTap(position);
                touches.Add(new Touch(id, source, phase, position, Vector2.Zero, taps));
            }

            return true;
        }

        Touch touch = touches[index];
        bool isLifted = phase is TouchPhase.Ended or TouchPhase.Canceled;

        // A release never shares a frame with a move, or a quick flick would look like a tap somewhere else.
        if (touch.IsOver || touch.Phase == TouchPhase.Began || (isLifted && touch.Phase == TouchPhase.Moved))
        {
            return false;
        }

        if (isLifted || position != touch.Position)
        {
            Vector2 delta = touch.Delta + position - touch.Position;
            touches[index] =
                touch with { Phase = isLifted ? phase : TouchPhase.Moved, Position = position, Delta = delta };
        }

        return true;
    }

    private int IndexOf(int id)
    {
        int index = touches.Count - 1;
        while (index >= 0 && touches[index].FingerId != id)
        {
            index--;
        }

        return index;
    }

    private int CountTap(Vector2 position)
    {
        bool isRepeat = Time.RealNow - lastTap.Time <= TapSeconds
            && Vector2.Distance(position, lastTap.Position) <= TapPixels * Screen.Density;
        lastTap = (position, Time.RealNow, isRepeat ? lastTap.Count + 1 : 1);
        return lastTap.Count;
    }
}
