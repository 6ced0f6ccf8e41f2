namespace Quorrel.Engine.Input;

/// <summary>What an entry of the input queue reports.</summary>
internal enum InputEventKind
{
    MouseMove,
    MouseDown,
    MouseUp,
    Wheel,
    Finger,
    KeyDown,
    KeyUp,
}
