namespace Quorrel.Engine.Input;

/// <summary>
/// Where a window, a test or the tour puts input, in screen pixels, for the coming frames. A frame takes no more
/// than one press or release of each finger and leaves the rest waiting, so that the quickest click is still seen.
/// </summary>
public static class InputQueue
{
    /// <summary>Whether all that was queued has been seen by a frame, and the wheel's pinch has played out.</summary>
    public static bool IsIdle => State.IsIdle;

    private static InputState State => Runtime.Local<InputState>();

    public static void MouseMove(Vector2 position) => State.Enqueue(new(InputEventKind.MouseMove, Position: position));

    public static void MouseDown(Vector2 position, MouseButton button = MouseButton.Left) =>
        State.Enqueue(new(InputEventKind.MouseDown, (int)button, position));

    public static void MouseUp(Vector2 position, MouseButton button = MouseButton.Left) =>
        State.Enqueue(new(InputEventKind.MouseUp, (int)button, position));

    public static void Click(Vector2 position)
    {
        MouseDown(position);
        MouseUp(position);
    }

    public static void Wheel(float notches) => State.Enqueue(new(InputEventKind.Wheel, Amount: notches));

    /// <summary>A real finger, whose id is zero or more, began, moved, ended or was cancelled.</summary>
    public static void Finger(int fingerId, TouchPhase phase, Vector2 position) =>
        State.Enqueue(new(InputEventKind.Finger, fingerId, position, Phase: phase));

    /// <summary>A key went down, or repeats because it is held.</summary>
    public static void KeyDown(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        State.Enqueue(new(InputEventKind.KeyDown, Stroke: new KeyStroke(key, modifiers)));

    public static void KeyUp(Key key) => State.Enqueue(new(InputEventKind.KeyUp, Stroke: new KeyStroke(key)));

    public static void Text(string text) =>
        State.Enqueue(new(InputEventKind.KeyDown, Stroke: new KeyStroke(Key.None, Text: text)));
}
