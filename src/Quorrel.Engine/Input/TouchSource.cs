namespace Quorrel.Engine.Input;

/// <summary>What stands behind a touch.</summary>
public enum TouchSource
{
    Finger,

    /// <summary>The left mouse button.</summary>
    Mouse,

    /// <summary>One of the two fingers of the pinch that the wheel makes. It presses nothing.</summary>
    Wheel,
}
