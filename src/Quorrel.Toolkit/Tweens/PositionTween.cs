/*
 * Drives the position relative to the parent, starting from wherever the object stands when Begin
 * is called, so a replaced move continues without a jump.
 */
namespace Quorrel.Toolkit.Tweens;

/// <summary>Moves its object within its parent.</summary>
public sealed class PositionTween : ValueTween<Vector3>
{
    protected override Vector3 Value
    {
        get => Transform.LocalPosition;
        set => Transform.LocalPosition = value;
    }

    public static PositionTween Begin(SceneObject target, float duration, Vector3 to) =>
        Begin<PositionTween>(target, duration, to);

    protected override Vector3 Blend(float share) => Vector3.Lerp(From, To, share);
}
