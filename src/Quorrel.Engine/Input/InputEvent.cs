namespace Quorrel.Engine.Input;

/// <summary>One entry of the input queue; its kind says which of the other members count.</summary>
internal readonly record struct InputEvent(
    InputEventKind Kind,
    int Id = 0,
    Vector2 Position = default,
    float Amount = 0,
    TouchPhase Phase = default,
    KeyStroke Stroke = default);
