namespace Quorrel.Client.UI.Gestures;

/// <summary>A dragging finger has moved.</summary>
public sealed class IA_OnePointDrag() : OnePointAction(InputActionID.IA_ONEPOINT_DRAG)
{
    public Vector2 deltaPos;
    public float deltaTime;
}
