namespace Quorrel.Toolkit.Tweens;

/// <summary>A tween between two values of one property.</summary>
public abstract class ValueTween<TValue> : Tween
    where TValue : struct
{
    public TValue From { get; set; }

    public TValue To { get; set; }

    /// <summary>The property that the tween drives.</summary>
    protected abstract TValue Value { get; set; }

    /// <summary>Starts the object's tween of this kind afresh, from the property's present value.</summary>
    protected static TTween Begin<TTween>(SceneObject target, float duration, TValue to)
        where TTween : ValueTween<TValue>, new()
    {
        var tween = target.GetOrAdd<TTween>();
        tween.From = tween.Value;
        tween.To = to;
        tween.Duration = duration;
        tween.Delay = 0;
        tween.Repeat = TweenRepeat.Once;
        tween.Finished.Clear();
        tween.Restart();
        return tween;
    }

    protected abstract TValue Blend(float share);

    protected sealed override void Apply(float share) => Value = Blend(share);
}
