namespace Quorrel.Engine.Input;

/// <summary>
/// The fingers on the screen in this frame, oldest first. The left mouse button is one finger and the wheel is a
/// pinch of two, so that code written for a phone works on a desktop.
/// </summary>
public static class Touches
{
    public static ReadOnlySpan<Touch> All => Runtime.Local<InputState>().Fingers.Touches;

    public static int Count => All.Length;

    public static Touch Get(int index) => All[index];
}
