namespace Quorrel.Toolkit.Forms;

/// <summary>A sign drawn as two strokes, so that forms need no artwork.</summary>
internal sealed class FormGlyph : Widget
{
    /// <summary>Half the width of a stroke, as a share of the widget's shorter side.</summary>
    private const float HalfStroke = 0.05f;

    private static readonly Vector2[] Tick = [new(-0.26f, 0), new(-0.08f, -0.2f), new(0.27f, 0.22f)];
    private static readonly Vector2[] DownArrow = [new(-0.18f, 0.08f), new(0, -0.1f), new(0.18f, 0.08f)];

    public FormGlyphShape Shape { get; set => Change(ref field, value); }

    public override Material Material =>
        field.OrNull() ?? (field = WidgetMaterials.For(Texture.White, WidgetShaders.Picture));

    protected override void Fill(WidgetGeometry geometry)
    {
        var points = Shape == FormGlyphShape.Tick ? Tick : DownArrow;
        AddStroke(geometry, points[0], points[1]);
        AddStroke(geometry, points[1], points[2]);
    }

    // A solid core between two edges that fade over one pixel, since the interface is drawn without multisampling.
    private void AddStroke(WidgetGeometry geometry, Vector2 from, Vector2 to)
    {
        float side = Math.Min(Width, Height);
        var along = Vector2.Normalize(to - from);
        var across = new Vector2(-along.Y, along.X);
        var start = LocalRect.Center + ((from - (along * HalfStroke / 2)) * side);
        var end = LocalRect.Center + ((to + (along * HalfStroke / 2)) * side);
        float core = (HalfStroke * side) - (0.5f / PixelsPerUnit);
        float edge = core + (1 / PixelsPerUnit);
        var clear = Color with { A = 0 };
        AddBand(-edge, clear, -core, Color);
        AddBand(-core, Color, core, Color);
        AddBand(core, Color, edge, clear);

        void AddBand(float low, Color lowColor, float high, Color highColor)
        {
            geometry.AddVertex(start + (across * low), Vector2.Zero, lowColor);
            geometry.AddVertex(start + (across * high), Vector2.Zero, highColor);
            geometry.AddVertex(end + (across * high), Vector2.Zero, highColor);
            geometry.AddVertex(end + (across * low), Vector2.Zero, lowColor);
        }
    }
}
