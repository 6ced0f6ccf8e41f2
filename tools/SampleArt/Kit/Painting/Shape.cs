namespace SampleArt.Kit.Painting;

/// <summary>An area of a picture, with y running down. Shapes join with +, cut with - and overlap with &amp;.</summary>
internal sealed class Shape(SKPath path)
{
    /// <summary>Curves are flattened finely enough to be drawn this many times their size.</summary>
    private const float Precision = 8;

    public SKPath Path { get; } = path;

    public SKRect Bounds => Path.TightBounds;

    public static Shape operator +(Shape left, Shape right) => new(left.Path.Op(right.Path, SKPathOp.Union));

    public static Shape operator -(Shape left, Shape right) => new(left.Path.Op(right.Path, SKPathOp.Difference));

    public static Shape operator &(Shape left, Shape right) => new(left.Path.Op(right.Path, SKPathOp.Intersect));

    /// <summary>The area inside an outline given as SVG path data.</summary>
    public static Shape Area(string outline) => new(SKPath.ParseSvgPathData(outline));

    /// <summary>A round-ended line along SVG path data.</summary>
    public static Shape Line(string course, float width) => Area(course).Edge(width);

    public static Shape Circle(float x, float y, float radius) => Oval(x, y, radius, radius);

    public static Shape Oval(float x, float y, float radiusX, float radiusY) =>
        Build(path => path.AddOval(new SKRect(x - radiusX, y - radiusY, x + radiusX, y + radiusY)));

    public static Shape Box(float x, float y, float width, float height, float corner = 0) =>
        Build(path => path.AddRoundRect(SKRect.Create(x, y, width, height), corner, corner));

    public static Shape Polygon(params SKPoint[] corners) => Build(path => path.AddPoly(corners));

    public static Shape Star(float x, float y, float outer, float inner, int points) =>
        Polygon([.. Enumerable.Range(0, points * 2).Select(corner =>
        {
            var (sin, cos) = float.SinCosPi((float)corner / points);
            var radius = corner % 2 == 0 ? outer : inner;
            return new SKPoint(x + (sin * radius), y - (cos * radius));
        })]);

    /// <summary>A band of the given width along the outline.</summary>
    public Shape Edge(float width)
    {
        using var pen = new SKPaint
        {
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        return Build(band => pen.GetFillPath(Path, band, Precision));
    }

    public Shape Grown(float distance) => this + Edge(distance * 2);

    public Shape Shrunk(float distance) => this - Edge(distance * 2);

    public Shape Moved(float x, float y) => Transformed(SKMatrix.CreateTranslation(x, y));

    /// <summary>Turned clockwise about a point, by default the middle of an icon.</summary>
    public Shape Turned(float degrees, float x = Icon.Middle, float y = Icon.Middle) =>
        Transformed(SKMatrix.CreateRotationDegrees(degrees, x, y));

    public Shape Mirrored(float x = Icon.Middle) => Transformed(SKMatrix.CreateScale(-1, 1, x, 0));

    /// <summary>This shape together with its mirror image.</summary>
    public Shape Paired(float x = Icon.Middle) => this + Mirrored(x);

    /// <summary>Copies of this shape spread evenly round the middle of an icon.</summary>
    public Shape Around(int copies) =>
        Enumerable.Range(1, copies - 1).Aggregate(this, (all, copy) => all + Turned(360f * copy / copies));

    private static Shape Build(Action<SKPathBuilder> trace)
    {
        using var builder = new SKPathBuilder();
        trace(builder);
        return new Shape(builder.Detach());
    }

    private Shape Transformed(SKMatrix matrix) => Build(path =>
    {
        path.FillType = Path.FillType;
        path.AddPath(Path, in matrix);
    });
}
