namespace Quorrel.Client.UI.Gestures;

/// <summary>A gesture of one finger, at a position in screen pixels.</summary>
public abstract class OnePointAction(InputActionID kind) : InputAction(kind)
{
    public Vector2 pos;
}
