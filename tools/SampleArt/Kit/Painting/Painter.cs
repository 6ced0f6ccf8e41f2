namespace SampleArt.Kit.Painting;

/// <summary>Paints shapes onto a picture in the sample's manner: soft gradients, lit from above.</summary>
internal sealed class Painter(SKCanvas canvas)
{
    public void Fill(Shape shape, SKColor color) => Draw(shape, new SKPaint { Color = color });

    /// <summary>Fills with colours spread evenly from the top of the shape to its bottom.</summary>
    public void Gradient(Shape shape, params SKColor[] colors)
    {
        var (top, bottom) = (new SKPoint(0, shape.Bounds.Top), new SKPoint(0, shape.Bounds.Bottom));
        var shader = SKShader.CreateLinearGradient(top, bottom, colors, SKShaderTileMode.Clamp);
        Draw(shape, new SKPaint { Shader = shader });
    }

    /// <summary>A disc of light that fades out towards its rim.</summary>
    public void Glow(float x, float y, float radius, SKColor color)
    {
        SKColor[] falloff = [color, color.Faded(0.55f), color.Faded(0.22f), color.Faded(0.06f), color.Faded(0)];
        var shader = SKShader.CreateRadialGradient(new SKPoint(x, y), radius, falloff, SKShaderTileMode.Clamp);
        Draw(Shape.Circle(x, y, radius), new SKPaint { Shader = shader });
    }

    public void Blur(Shape shape, SKColor color, float softness) =>
        Draw(shape, new SKPaint { Color = color, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, softness) });

    /// <summary>Paints a shape as a thing with body: a dark edge, a lit upper rim and a shaded lower one.</summary>
    public void Solid(Shape shape, SKColor color, float bevel = 3)
    {
        Fill(shape.Edge(2.4f), color.Darker(0.62f));
        Gradient(shape, color.Lighter(0.18f), color.Darker(0.1f));
        Fill(shape - shape.Moved(0, bevel), color.Lighter(0.55f).Faded(0.8f));
        Fill(shape - shape.Moved(0, -bevel), color.Darker(0.35f).Faded(0.7f));
    }

    /// <summary>Paints a shape as a hollow, with the shadow of its upper edge falling into it.</summary>
    public void Hollow(Shape shape, SKColor color, float depth = 3)
    {
        Fill(shape, color);
        Within(shape, () => Blur(shape.Edge(depth * 2).Moved(0, depth / 2), Ink.Darker(0.6f).Faded(0.4f), depth));
    }

    /// <summary>Keeps whatever <paramref name="paint"/> paints inside a shape.</summary>
    public void Within(Shape shape, Action paint)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipPath(shape.Path, antialias: true);
        paint();
    }

    /// <summary>Paints a drawing with its origin moved to a point, scaled and turned about that point.</summary>
    public void Place(float x, float y, float scale, Action<Painter> drawing, float degrees = 0)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(x, y);
        canvas.Scale(scale, Math.Abs(scale));
        canvas.RotateDegrees(degrees);
        drawing(this);
    }

    /// <summary>Paints a drawing in one flat colour.</summary>
    public void Silhouette(SKColor color, Action<Painter> drawing)
    {
        using var paint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(color, SKBlendMode.SrcIn) };
        canvas.SaveLayer(paint);
        drawing(this);
        canvas.Restore();
    }

    private void Draw(Shape shape, SKPaint paint)
    {
        using (paint)
        {
            paint.IsAntialias = true;
            canvas.DrawPath(shape.Path, paint);
        }
    }
}
