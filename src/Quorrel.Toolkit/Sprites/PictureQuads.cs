namespace Quorrel.Toolkit.Sprites;

/// <summary>Cuts a picture that is stretched over an area into quads. Points run from 0 to 1 across it.</summary>
internal readonly struct PictureQuads(WidgetGeometry geometry, Rect area, Rect uv, Color color)
{
    private const int Quarters = 4;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public void AddWhole() => geometry.AddQuad(area, uv, color);

    public void AddFilled(FillDirection direction, float amount)
    {
        switch (direction)
        {
            case FillDirection.Rightwards:
                AddPart(new Rect(0, 0, amount, 1));
                break;
            case FillDirection.Leftwards:
                AddPart(new Rect(1 - amount, 0, amount, 1));
                break;
            case FillDirection.Upwards:
                AddPart(new Rect(0, 0, 1, amount));
                break;
            case FillDirection.Downwards:
                AddPart(new Rect(0, 1 - amount, 1, amount));
                break;
            default:
                AddSweep(amount, sense: direction == FillDirection.Clockwise ? 1 : -1);
                break;
        }
    }

    /// <summary>Draws nine slices, given the borders' sizes as shares of the picture and in the area's units.</summary>
    public void AddSliced(Vector2 lowShare, Vector2 highShare, Vector2 naturalSize)
    {
        // Borders that do not fit shrink together, so that a short bar keeps both its ends.
        var borders = Vector2.Max((lowShare + highShare) * naturalSize, new Vector2(float.Epsilon));
        var scale = naturalSize * Vector2.Min(Vector2.One, area.Size / borders);
        ReadOnlySpan<Vector2> edges = [area.Min, area.Min + lowShare * scale, area.Max - highShare * scale, area.Max];
        ReadOnlySpan<Vector2> uvs = [uv.Min, uv.Min + lowShare * uv.Size, uv.Max - highShare * uv.Size, uv.Max];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var slice = Cell(edges, column, row);
                if (slice.Width > 0 && slice.Height > 0)
                {
                    geometry.AddQuad(slice, Cell(uvs, column, row), color);
                }
            }
        }
    }

    private static Rect Cell(ReadOnlySpan<Vector2> edges, int column, int row) =>
        Rect.FromCorners(new(edges[column].X, edges[row].Y), new(edges[column + 1].X, edges[row + 1].Y));

    /// <summary>Where a hand from the centre meets the edge, a number of turns after twelve o'clock.</summary>
    private static Vector2 Rim(float turns)
    {
        var (sin, cos) = float.SinCosPi(2 * turns);
        return Centre + new Vector2(sin, cos) / (2 * Math.Max(Math.Abs(sin), Math.Abs(cos)));
    }

    private void AddPart(Rect part)
    {
        if (part.Width > 0 && part.Height > 0)
        {
            Add(part.Min);
            Add(new Vector2(part.X, part.YMax));
            Add(part.Max);
            Add(new Vector2(part.XMax, part.Y));
        }
    }

    private void AddSweep(float amount, int sense)
    {
        for (var quarter = 0; quarter < amount * Quarters; quarter++)
        {
            Add(Centre);
            Add(Rim(sense * (float)quarter / Quarters));
            Add(Rim(sense * Math.Min((quarter + 0.5f) / Quarters, amount)));
            Add(Rim(sense * Math.Min((quarter + 1f) / Quarters, amount)));
        }
    }

    private void Add(Vector2 point) =>
        geometry.AddVertex(area.Min + point * area.Size, uv.Min + point * uv.Size, color);
}
