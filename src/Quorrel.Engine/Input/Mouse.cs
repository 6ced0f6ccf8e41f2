namespace Quorrel.Engine.Input;

/// <summary>The mouse in this frame.</summary>
public static class Mouse
{
    /// <summary>In screen pixels. Where there is no mouse, it follows the last finger.</summary>
    public static Vector2 Position => State.Pointer;

    /// <summary>The notches that the wheel turned in this frame; away from the user is positive.</summary>
    public static float Wheel => State.Wheel;

    private static InputState State => Runtime.Local<InputState>();

    public static bool IsHeld(MouseButton button) => State.Buttons.IsHeld((int)button);

    public static bool WasPressed(MouseButton button) => State.Buttons.WasPressed((int)button);

    public static bool WasReleased(MouseButton button) => State.Buttons.WasReleased((int)button);
}
