using System.Runtime.InteropServices;

namespace Quorrel.Engine.Input;

/// <summary>The keyboard in this frame.</summary>
public static class Keyboard
{
    /// <summary>What was typed in this frame, keys and text in the order in which they came.</summary>
    public static ReadOnlySpan<KeyStroke> Strokes => CollectionsMarshal.AsSpan(State.Strokes);

    /// <summary>
    /// Where on the screen text is being entered, or nothing. The window sends text, and shows the system's input
    /// method, only while this is set.
    /// </summary>
    public static Rect? TextInputArea
    {
        get => State.TextInputArea;
        set => State.TextInputArea = value;
    }

    private static InputState State => Runtime.Local<InputState>();

    public static bool IsHeld(Key key) => State.Keys.IsHeld((int)key);

    public static bool WasPressed(Key key) => State.Keys.WasPressed((int)key);

    public static bool WasReleased(Key key) => State.Keys.WasReleased((int)key);
}
