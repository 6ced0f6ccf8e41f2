/*
 * Queues mouse and key events for simulated gestures, running the player's frames between the
 * press and release of a hold or drag. The closing event stays queued when a method returns, so
 * the caller has to run the next frame.
 */
using Quorrel.Engine.Input;

namespace Quorrel.Tour;

/// <summary>Works the mouse and the keyboard, through the same queue as a window does.</summary>
internal sealed class Hand(TourPlayer player)
{
    private const int DragFrames = 12;

    public void Hold(Vector2 place, float seconds)
    {
        InputQueue.MouseDown(place);
        player.Frame();
        player.Pass(seconds);
        InputQueue.MouseUp(place);
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        InputQueue.MouseDown(from);
        player.Frame();
        for (int frame = 1; frame <= DragFrames; frame++)
        {
            // The share runs from 1/12 to 12/12, so the pointer reaches the end point before the
            // release.
            InputQueue.MouseMove(Vector2.Lerp(from, to, (float)frame / DragFrames));
            player.Frame();
        }

        InputQueue.MouseUp(to);
    }

    public void TurnWheel(Vector2 place, float notches)
    {
        InputQueue.MouseMove(place);
        InputQueue.Wheel(notches);
    }

    public void Press(Key key)
    {
        InputQueue.KeyDown(key);
        InputQueue.KeyUp(key);
    }
}
