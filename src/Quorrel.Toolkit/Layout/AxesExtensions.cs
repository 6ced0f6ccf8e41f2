namespace Quorrel.Toolkit.Layout;

/// <summary>Applies <see cref="Axes"/> to vectors.</summary>
internal static class AxesExtensions
{
    /// <summary>One along each of the axes, zero along the others.</summary>
    public static Vector2 Mask(this Axes axes) =>
        new((axes & Axes.Horizontal) != 0 ? 1 : 0, (axes & Axes.Vertical) != 0 ? 1 : 0);
}
