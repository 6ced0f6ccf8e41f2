namespace Quorrel.Engine.Input;

/// <summary>
/// Plays turns of the wheel as two fingers that land either side of the pointer, glide apart or together over a few
/// frames, and lift.
/// </summary>
internal sealed class WheelPinch(Fingers fingers)
{
    private const int LeftFinger = -2;
    private const int RightFinger = -3;
    private const float StartReach = 300;
    private const float LeastReach = 40;
    private const float MostReach = 2400;
    private const float GrowthPerNotch = 1.15f;
    private const float ShareOfWayPerFrame = 0.4f;

    /// <summary>Recognisers take a move of a pixel or less for a trembling hand.</summary>
    private const float LeastStep = 2;

    private Vector2 centre;
    private float reach;
    private float targetReach;
    private int framesPlayed;

    public bool IsPlaying { get; private set; }

    public void Turn(float notches, Vector2 pointer)
    {
        if (!IsPlaying)
        {
            // A pinch on top of other fingers would be some other gesture.
            if (fingers.Touches.Length > 0)
            {
                return;
            }

            (IsPlaying, centre, reach, targetReach, framesPlayed) = (true, pointer, StartReach, StartReach, 0);
        }

        targetReach = Math.Clamp(targetReach * MathF.Pow(GrowthPerNotch, notches), LeastReach, MostReach);
    }

    public void PlayFrame()
    {
        if (!IsPlaying)
        {
            return;
        }

        float way = MathF.Abs(targetReach - reach);
        if (framesPlayed++ == 0)
        {
            Report(TouchPhase.Began);
        }
        else if (way < LeastStep)
        {
            Stop();
        }
        else
        {
            // The first move is tiny: a recogniser takes it as the distance that later ones are compared with.
            float step = framesPlayed == 2 ? LeastStep : MathF.Max(way * ShareOfWayPerFrame, LeastStep);
            reach = Scalars.MoveTowards(reach, targetReach, step);
            Report(TouchPhase.Moved);
        }
    }

    public void Stop()
    {
        IsPlaying = false;
        Report(TouchPhase.Ended);
    }

    private void Report(TouchPhase phase)
    {
        fingers.TryApply(LeftFinger, TouchSource.Wheel, phase, centre - new Vector2(reach, 0));
        fingers.TryApply(RightFinger, TouchSource.Wheel, phase, centre + new Vector2(reach, 0));
    }
}
