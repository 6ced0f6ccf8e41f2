/*
 * Lays the city's ground on the model, using the coordinates in Plan. Build sets down the island,
 * then each street as two ribbons with pebbles on top, then the square and the perch as paving,
 * and last the two fields. What lies on the island is kept apart by height, counted in Layers from
 * the verge at one to the flagstones at five. The model carries state from call to call: its
 * mottling, its dice and the current placement.
 */
using SampleArt.Models.Buildings;

namespace SampleArt.City;

/// <summary>The city's island with its streets, square and fields.</summary>
internal static class Ground
{
    /// <summary>
    /// The gap between things laid on top of each other, which keeps them from flickering at a distance.
    /// </summary>
    private const float Layer = 0.012f;

    private static readonly SKColor Road = Sand.Mix(Earth, 0.2f);
    /// <summary>
    /// Has to stay below Road, because static fields are filled in from top to bottom.
    /// </summary>
    private static readonly SKColor Verge = Road.Mix(Grass, 0.5f).Darker(0.06f);

    public static void Build(Model m)
    {
        Plan.Island.Build(m);
        // Mottling holds until it is set again, so each of these settings must come before the
        // parts it is meant for.
        m.Mottling = 0;
        foreach (var street in Plan.Streets)
        {
            // The verge is at least 0.66 * 0.93 = 0.61 wide on each side and the road at most 0.52
            // * 1.07 = 0.56, so a strip of verge shows at every point of the line.
            Ribbon(m, Verge, street, halfWidth: 0.66f, Layer);
            Ribbon(m, Road, street, halfWidth: 0.52f, 2 * Layer);
            Pebbles(m, street);
        }

        m.Mottling = 0.07f;
        m.Put(square => Paving(square, Plan.SquareRadius, Stone), Plan.Square);
        m.Put(perch => Paving(perch, 1.5f, Slate.Lighter(0.3f)), Plan.Perch);
        m.Mottling = 0.03f;
        m.Put(field => Field(field, Wheat), Plan.Fields[0], yaw: -12);
        m.Put(field => Field(field, Vegetable), Plan.Fields[1], yaw: 14, scale: 0.9f);
    }

    private static void Ribbon(Model m, SKColor color, Vector3[] line, float halfWidth, float y)
    {
        // The widths are rolled once per point and kept in an array, so that two neighbouring
        // faces share the same edge.
        var across = line.Select((_, index) =>
        {
            // Runs from the point before to the point after, which slants the edge evenly at a
            // corner; at either end the point itself stands in. These two points must differ, as a
            // zero vector has no direction.
            var heading = line[Math.Min(index + 1, line.Length - 1)] - line[Math.Max(index - 1, 0)];
            return Vector3.Normalize(Vector3.Cross(Vector3.UnitY, heading)) * halfWidth * m.Dice.Between(0.93f, 1.07f);
        }).ToArray();

        using var lift = m.At(new(0, y, 0));
        for (var to = 1; to < line.Length; to++)
        {
            var (start, end) = (line[to - 1], line[to]);
            m.Face(color, start - across[to - 1], end - across[to], end + across[to], start + across[to - 1]);
        }
    }

    private static void Pebbles(Model m, Vector3[] line)
    {
        foreach (var (start, end) in line.Zip(line.Skip(1)))
        {
            // Counts anew on each stretch: a length of 1 gets pebbles at 0, 0.4 and 0.8, a length
            // of 0 gets none.
            for (float gone = 0; gone < Vector3.Distance(start, end); gone += 0.4f)
            {
                var aside = new Vector3(m.Dice.Spread(0.3f), 3 * Layer, m.Dice.Spread(0.3f));
                var at = start + (Vector3.Normalize(end - start) * gone) + aside;
                m.Face(Road.Shaded(m.Dice.Pick(-0.1f, 0.25f)), Solids.Ring(at, m.Dice.Between(0.06f, 0.12f), 5));
            }
        }
    }

    /// <summary>A round of flagstones, laid in rings.</summary>
    private static void Paving(Model m, float radius, SKColor stone)
    {
        const float Course = 0.42f;
        const float Joint = 0.025f;
        m.Face(stone.Darker(0.22f), Solids.Ring(new(0, 4 * Layer, 0), radius + 0.08f, 28));
        using var lift = m.At(new(0, 5 * Layer, 0));
        for (var outer = radius; outer > Course / 2; outer -= Course)
        {
            var stones = (int)(outer * 12);
            // Adding two joints leaves a gap of 0.05 to the next ring: with an outer edge of 2.5
            // this one ends at 2.13, and the next begins at 2.08.
            var inner = Math.Max(0.1f, outer - Course + (2 * Joint));
            var (near, far) = (HalfWidth(inner), HalfWidth(outer));
            // The exact comparison works because outer starts as a copy of radius, so only the
            // outermost ring is tinted.
            var (color, edge) = (outer == radius ? stone.Mix(Terracotta, 0.3f) : stone, outer);
            m.Around(stones, () =>
                m.Face(color, new(-near, 0, inner), new(-far, 0, edge), new(far, 0, edge), new(near, 0, inner)));

            float HalfWidth(float distance) => (distance * float.TanPi(1f / stones)) - Joint;
        }
    }

    private static void Field(Model m, Action<Model> row)
    {
        m.Box(Earth.Darker(0.12f), default, new(3.4f, 0.05f, 2.3f), taper: 0.97f);
        for (var furrow = -2; furrow <= 2; furrow++)
        {
            m.Put(row, new(0, 0.05f, furrow * 0.42f));
        }

        m.Fence(new(-1.85f, 0, 1.3f), new(1.85f, 0, 1.3f));
        m.Fence(new(-1.85f, 0, 1.3f), new(-1.85f, 0, -1.3f));
    }

    private static void Wheat(Model m)
    {
        for (var sheaf = -5; sheaf <= 5; sheaf++)
        {
            var height = m.Dice.Between(0.26f, 0.36f);
            m.Lathe(Gold, new(sheaf * 0.28f, 0, 0), 4, (0.12f, 0), (0.18f, height * 0.6f), (0, height));
        }
    }

    private static void Vegetable(Model m)
    {
        // Picked once per call, so a row bears one crop while the rows of a field can differ.
        var color = m.Dice.Pick(Amber, Leaf.Lighter(0.2f), Leaf);
        m.Box(Earth, default, new(3.1f, 0.05f, 0.3f), taper: 0.9f);
        for (var plant = -3; plant <= 3; plant++)
        {
            m.Ball(color, new(plant * 0.42f, 0.1f, 0), new(0.15f, 0.12f, 0.15f), sides: 5);
        }
    }
}
