namespace Quorrel.Client.UI.Gestures;

/// <summary>A gesture of two fingers, at positions in screen pixels.</summary>
public abstract class TwoPointAction(InputActionID kind) : InputAction(kind)
{
    public Vector2 pos0;
    public Vector2 pos1;
}
