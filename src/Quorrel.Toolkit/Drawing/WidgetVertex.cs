namespace Quorrel.Toolkit.Drawing;

/// <summary>One corner of a widget's quad, in the widget's own space.</summary>
public readonly record struct WidgetVertex(Vector2 Position, Vector2 Uv, Color Color);
