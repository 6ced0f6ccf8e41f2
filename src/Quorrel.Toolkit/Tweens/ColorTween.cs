/*
 * Blends a widget's whole colour, alpha included, so it also fades what lies below; without a
 * widget it reads white and its writes do nothing.
 */
namespace Quorrel.Toolkit.Tweens;

/// <summary>Changes the colour of the widget on its object.</summary>
public sealed class ColorTween : ValueTween<Color>
{
    protected override Color Value
    {
        get => Get<Widget>()?.Color ?? Color.White;
        set => Get<Widget>()?.Color = value;
    }

    public static ColorTween Begin(SceneObject target, float duration, Color to) =>
        Begin<ColorTween>(target, duration, to);

    protected override Color Blend(float share) => Color.Lerp(From, To, share);
}
