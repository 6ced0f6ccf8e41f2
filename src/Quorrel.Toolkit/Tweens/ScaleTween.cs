/*
 * Drives the object's local scale from its present value to the one given to Begin.
 */
namespace Quorrel.Toolkit.Tweens;

/// <summary>Grows or shrinks its object.</summary>
public sealed class ScaleTween : ValueTween<Vector3>
{
    protected override Vector3 Value
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    public static ScaleTween Begin(SceneObject target, float duration, Vector3 to) =>
        Begin<ScaleTween>(target, duration, to);

    /// <summary>
    /// Under Overshoot the share passes 1, reaching about 1.05 at time 0.8.
    /// </summary>
    protected override Vector3 Blend(float share) => Vector3.Lerp(From, To, share);
}
