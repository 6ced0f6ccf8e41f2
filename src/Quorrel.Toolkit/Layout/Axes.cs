namespace Quorrel.Toolkit.Layout;

/// <summary>The directions along which something moves or stretches.</summary>
[Flags]
public enum Axes
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
    Both = Horizontal | Vertical,
}
