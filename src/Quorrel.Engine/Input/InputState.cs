namespace Quorrel.Engine.Input;

/// <summary>Turns the queued events into the state that one frame sees.</summary>
internal sealed class InputState
{
    private const int MouseFinger = -1;

    private readonly Queue<InputEvent> queue = new();
    private readonly WheelPinch pinch;

    public InputState() => pinch = new WheelPinch(Fingers);

    public Fingers Fingers { get; } = new();

    public Switches Buttons { get; } = new(Enum.GetValues<MouseButton>().Length);

    public Switches Keys { get; } = new(Enum.GetValues<Key>().Length);

    public List<KeyStroke> Strokes { get; } = [];

    public Vector2 Pointer { get; private set; }

    public float Wheel { get; private set; }

    public Rect? TextInputArea { get; set; }

    public bool IsIdle => queue.Count == 0 && !pinch.IsPlaying;

    public void Enqueue(InputEvent input) => queue.Enqueue(input);

    public void BeginFrame()
    {
        Fingers.BeginFrame();
        Buttons.BeginFrame();
        Keys.BeginFrame();
        Strokes.Clear();
        Wheel = 0;
        while (queue.TryPeek(out InputEvent next) && TryApply(next))
        {
            queue.Dequeue();
        }

        pinch.PlayFrame();
    }

    private bool TryApply(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputEventKind.MouseMove:
                return TryTouch(MouseFinger, TouchSource.Mouse, TouchPhase.Moved, input.Position);
            case InputEventKind.MouseDown or InputEventKind.MouseUp:
                return TryButton(input.Id, input.Kind == InputEventKind.MouseDown, input.Position);
            case InputEventKind.Finger:
                return TryTouch(input.Id, TouchSource.Finger, input.Phase, input.Position);
            case InputEventKind.Wheel:
                Wheel += input.Amount;
                pinch.Turn(input.Amount, Pointer);
                return true;
            case InputEventKind.KeyDown:
                return TryStroke(input.Stroke);
            default:
                Keys.Set((int)input.Stroke.Key, isDown: false);
                return true;
        }
    }

    private bool TryStroke(KeyStroke stroke)
    {
        // Whoever reads the keyboard stops at these keys, so what follows them needs a frame of its own.
        if (Strokes is [.., { Key: Key.Enter or Key.Escape }])
        {
            return false;
        }

        Keys.Set((int)stroke.Key, isDown: stroke.Key != Key.None);
        Strokes.Add(stroke);
        return true;
    }

    private bool TryButton(int button, bool isDown, Vector2 position)
    {
        TouchPhase phase = button != (int)MouseButton.Left ? TouchPhase.Moved
            : isDown ? TouchPhase.Began
            : TouchPhase.Ended;
        if (!TryTouch(MouseFinger, TouchSource.Mouse, phase, position))
        {
            return false;
        }

        Buttons.Set(button, isDown);
        return true;
    }

    private bool TryTouch(int id, TouchSource source, TouchPhase phase, Vector2 position)
    {
        // A press can move the keyboard's focus, and what was typed before it belongs to the old one.
        if (phase == TouchPhase.Began && Strokes.Count > 0)
        {
            return false;
        }

        if (phase == TouchPhase.Began && pinch.IsPlaying)
        {
            // The pinch lifts its two fingers in this frame, and the new one lands alone in the next.
            pinch.Stop();
            return false;
        }

        if (!Fingers.TryApply(id, source, phase, position))
        {
            return false;
        }

        Pointer = position;
        return true;
    }
}
