namespace SampleArt.Kit;

/// <summary>Noise that repeats over the unit square, so that textures made of it tile.</summary>
internal static class Noise
{
    /// <summary>Soft hills from 0 to 1, <paramref name="cells"/> of them across, with finer ones on top.</summary>
    public static float Clouds(Vector2 at, int cells, int seed, int octaves = 3)
    {
        float sum = 0;
        float total = 0;
        for (var octave = 0; octave < octaves; octave++)
        {
            var weight = 1f / (1 << octave);
            sum += weight * Hills(at, cells << octave, seed + octave);
            total += weight;
        }

        return sum / total;
    }

    /// <summary>
    /// Irregular cells like paving: a number from 0 to 1 shared by all of a cell, and the distance to the cell's edge.
    /// </summary>
    public static (float Tone, float Edge) Cells(Vector2 at, int cells, int seed)
    {
        var point = at * cells;
        var (nearest, second, tone) = (float.MaxValue, float.MaxValue, 0f);
        for (var neighbour = 0; neighbour < 9; neighbour++)
        {
            var x = (int)MathF.Floor(point.X) + (neighbour % 3) - 1;
            var y = (int)MathF.Floor(point.Y) + (neighbour / 3) - 1;
            var centre = new Vector2(x + Lattice(x, y, cells, seed), y + Lattice(x, y, cells, seed + 1));
            var distance = Vector2.Distance(point, centre);
            second = Math.Min(second, Math.Max(nearest, distance));
            if (distance < nearest)
            {
                (nearest, tone) = (distance, Lattice(x, y, cells, seed + 2));
            }
        }

        return (tone, second - nearest);
    }

    /// <summary>Rises smoothly from 0 to 1 as the value goes from one bound to the other.</summary>
    public static float Step(float from, float to, float value)
    {
        var t = Math.Clamp((value - from) / (to - from), 0, 1);
        return t * t * (3 - (2 * t));
    }

    private static float Hills(Vector2 at, int cells, int seed)
    {
        var point = at * cells;
        var (x, y) = ((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y));
        var across = Step(0, 1, point.X - x);
        return float.Lerp(Row(y), Row(y + 1), Step(0, 1, point.Y - y));

        float Row(int row) => float.Lerp(Lattice(x, row, cells, seed), Lattice(x + 1, row, cells, seed), across);
    }

    private static float Lattice(int x, int y, int period, int seed) =>
        Dice.Hash(((x % period) + period) % period, ((y % period) + period) % period, seed);
}
