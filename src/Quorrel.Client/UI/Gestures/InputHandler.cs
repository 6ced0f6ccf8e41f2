namespace Quorrel.Client.UI.Gestures;

/// <summary>Receives the gestures that an <see cref="InputManager"/> recognises.</summary>
public interface InputHandler
{
    void AddInputAction(InputAction action);
}
