namespace Quorrel.Toolkit.Tweens;

/// <summary>Fades the widget or panel on its object, and with it everything below.</summary>
public sealed class AlphaTween : ValueTween<float>
{
    protected override float Value
    {
        get => Get<Element>()?.Alpha ?? 1;
        set => Get<Element>()?.Alpha = value;
    }

    public static AlphaTween Begin(SceneObject target, float duration, float to) =>
        Begin<AlphaTween>(target, duration, to);

    protected override float Blend(float share) => float.Lerp(From, To, share);
}
