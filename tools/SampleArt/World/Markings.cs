namespace SampleArt.World;

/// <summary>What is drawn on the land: the arrows of a march, the trade road and the cells of the grid.</summary>
internal static class Markings
{
    private const int Size = 64;

    public static void Write(ContentFolder content)
    {
        content.Write($"{WorldSet.Parts}/patharrow.png", Picture.Paint(Size, Size, Arrow));
        content.Write($"{WorldSet.Parts}/trade_road.png", Picture.Compute(2 * Size, Size, Road));
        content.Write($"{WorldSet.Parts}/grid_cell.png", Picture.Paint(Size, Size, GridCell));
    }

    /// <summary>A light chevron on a darker band, both of which take the route's colour.</summary>
    private static void Arrow(Painter painter)
    {
        painter.Fill(Shape.Box(0, 0, Size, Size), new SKColor(0xC08C8C8C));
        painter.Fill(Shape.Area("M8 4 H34 L58 32 L34 60 H8 L32 32 Z"), White);
    }

    private static SKColor Road(Vector2 at)
    {
        var fromMiddle = (2 * MathF.Abs(at.Y - 0.5f)) + (0.3f * (Noise.Clouds(at, 5, seed: 1) - 0.5f));
        var rut = Noise.Step(0.16f, 0, MathF.Abs(fromMiddle - 0.34f));
        return Sand.Mix(Earth, 0.18f + (0.3f * rut)).Shaded(0.16f * (Noise.Clouds(at, 12, seed: 2) - 0.5f))
            .Faded(Noise.Step(0.86f, 0.66f, fromMiddle));
    }

    private static void GridCell(Painter painter)
    {
        var cell = Shape.Box(5, 5, Size - 10, Size - 10, corner: 8);
        painter.Fill(cell, new SKColor(0x90385038));
        painter.Fill(cell.Edge(4), White);
    }
}
