using SampleArt.Models;

namespace SampleArt.City;

/// <summary>The woods, bushes, flowers and rocks of the city's island, wherever the plan leaves room.</summary>
internal static class Greenery
{
    public static void Build(Model m)
    {
        var dice = new Dice(21);
        var taken = new List<Vector3>();
        for (var attempt = 0; attempt < 900; attempt++)
        {
            var at = new Vector3(dice.Spread(17), 0, dice.Spread(14));
            if (Plan.Island.Outwardness(at) < 0.95f && Room(at) > 0 && taken.All(other => (other - at).Length() > 1.1f))
            {
                taken.Add(at);
                m.Put(Choose(at, dice), at, yaw: dice.Spread(180), scale: dice.Between(0.9f, 1.35f));
            }
        }

        foreach (var turn in new[] { 0.03f, 0.1f, 0.21f, 0.33f, 0.4f, 0.57f, 0.66f, 0.78f, 0.9f, 0.95f })
        {
            var at = (Plan.Island.Coast(turn) * 1.06f) with { Y = Plan.SeaLevel };
            m.Put(Flora.Crag, at, yaw: dice.Spread(180), scale: dice.Between(0.9f, 1.7f));
        }
    }

    /// <summary>Woods grow at the back and the sides, where they hide nothing from a camera in the south.</summary>
    private static Action<Model> Choose(Vector3 at, Dice dice)
    {
        if (Room(at) < 0.45f || (at.Z < -6 && Math.Abs(at.X) < 6.5f))
        {
            return dice.Pick<Action<Model>>(Flora.Flowers, Flora.Flowers, Flora.Bush, Flora.FloweringBush);
        }

        return at.Z > 6
            ? dice.Pick<Action<Model>>(Flora.Fir, Flora.Fir, Flora.Fir, Flora.Fir, Flora.Oak)
            : dice.Pick<Action<Model>>(Flora.Fir, Flora.Oak, Flora.Oak, Flora.AutumnOak, Flora.Flowers, Flora.Boulder);
    }

    /// <summary>The distance from a point to the nearest thing that the plan puts there.</summary>
    private static float Room(Vector3 at)
    {
        IEnumerable<(Vector3 Centre, float Radius)> obstacles =
        [
            .. Plan.Buildings.Select(plot => (plot.Position, plot.Scale * (plot.Model == "castle" ? 2.1f : 1.5f))),
            .. Plan.Streets.SelectMany(street => street.Zip(street.Skip(1), (a, b) => new[] { a, (a + b) / 2, b }))
                .SelectMany(points => points, (_, point) => (point, 1.15f)),
            .. Plan.Fields.Select(field => (field, 2.4f)),
            (Plan.Square, Plan.SquareRadius + 0.5f),
            (Plan.Perch, 2.3f),
        ];
        return obstacles.Min(obstacle => Vector3.Distance(at, obstacle.Centre) - obstacle.Radius);
    }
}
