namespace Quorrel.Client.UI.Gestures;

/// <summary>At least one of two fingers has moved.</summary>
public sealed class IA_TwoPointDrag() : TwoPointAction(InputActionID.IA_TWOPOINT_DRAG)
{
    public Vector2 deltaPos0;
    public Vector2 deltaPos1;
    public float deltaTime0;
    public float deltaTime1;
}
