/*
 * Builds plants and rocks by adding simple solids to the Model it is given; the class keeps no
 * state of its own. Fir and SnowyFir share Conifer, Oak and AutumnOak share Broadleaf, and
 * FloweringBush and Crag start from Bush and Boulder, so a change to one of these shapes reaches
 * everything built on it. Only the blossoms draw from m.Dice here; the other sizes and places are
 * fixed numbers.
 */
namespace SampleArt.Models;

/// <summary>Trees, bushes and rocks.</summary>
internal static class Flora
{
    public static void Fir(Model m) => Conifer(m, snowy: false);

    public static void SnowyFir(Model m) => Conifer(m, snowy: true);

    public static void Oak(Model m) => Broadleaf(m, Leaf);

    public static void AutumnOak(Model m) => Broadleaf(m, Amber);

    public static void DeadTree(Model m)
    {
        var bark = Timber.Mix(Slate, 0.3f);
        // Each pair is a radius and a height; the last radius of 0 closes the trunk in a point at
        // 1.45.
        m.Lathe(bark, default, 5, (0.18f, 0), (0.1f, 0.2f), (0.07f, 0.9f), (0, 1.45f));
        for (var bough = 0; bough < 4; bough++)
        {
            // Boughs start at heights 0.45, 0.61, 0.77 and 0.93 and shrink from full size to 0.64.
            // Steps of 137 degrees keep them from lining up: the fourth stands at 411, which is
            // 51.
            using var turn = m.At(new(0, 0.45f + (bough * 0.16f), 0), yaw: bough * 137, scale: 1 - (bough * 0.12f));
            m.Rod(bark, default, new(0, 0.2f, 0.36f), 0.06f, taper: 0.7f);
            m.Rod(bark, new(0, 0.18f, 0.35f), new(0.06f, 0.6f, 0.48f), 0.042f, taper: 0);
        }
    }

    public static void Bush(Model m)
    {
        m.Ball(Leaf.Darker(0.08f), new(0, 0.16f, 0), new(0.32f, 0.26f, 0.3f), roughness: 0.12f, sides: 6);
        m.Ball(Leaf.Lighter(0.08f), new(0.25f, 0.1f, 0.12f), new(0.2f, 0.18f, 0.2f), roughness: 0.12f, sides: 5);
    }

    public static void FloweringBush(Model m)
    {
        Bush(m);
        m.Around(6, () => m.Ball(m.Dice.Pick(Rose, Cream), new(0, 0.31f, 0.19f), new(0.06f), 0.3f, sides: 4));
    }

    public static void Flowers(Model m)
    {
        // Picked once outside the callback, so that one plant's flowers match; FloweringBush picks
        // inside it and mixes colours.
        var petals = m.Dice.Pick(Cream, Gold, Rose);
        m.Around(5, () =>
        {
            var at = new Vector3(0, 0, m.Dice.Between(0.1f, 0.42f));
            m.Cone(Leaf.Darker(0.1f), at, 0.05f, 0.13f, sides: 3);
            m.Face(petals, Solids.Ring(at with { Y = 0.13f }, 0.06f, 5));
        });
    }

    public static void Boulder(Model m) =>
        m.Ball(Slate.Lighter(0.2f), new(0, 0.14f, 0), new(0.4f, 0.33f, 0.34f), roughness: 0.17f, sides: 6);

    public static void Crag(Model m)
    {
        m.Ball(Slate.Lighter(0.1f), new(0, 0.3f, -0.1f), new(0.45f, 0.65f, 0.42f), roughness: 0.16f, sides: 6);
        m.Put(Boulder, new(0.4f, 0, 0.2f), yaw: 40, scale: 0.85f);
        m.Put(Boulder, new(-0.35f, 0, 0.3f), yaw: 100, scale: 0.5f);
    }

    private static void Conifer(Model m, bool snowy)
    {
        m.Cylinder(Timber, default, 0.09f, 0.4f, sides: 5);
        for (var tier = 0; tier < 3; tier++)
        {
            // The radii are 0.55, 0.42 and 0.29. Tiers start 0.38 apart but are 0.72 high, so each
            // overlaps the next and hides its base.
            var radius = 0.55f - (tier * 0.13f);
            using var place = m.At(new(0, 0.3f + (tier * 0.38f), 0), yaw: tier * 25);
            m.Cone(Pine.Mix(Leaf, tier * 0.16f), default, radius, 0.72f, sides: 7);
            if (snowy)
            {
                // The snow must stay outside the green cone: at 0.15 up, the green has narrowed to
                // about 0.79 of its radius, while the snow starts at 0.86 and ends 0.03 higher.
                m.Cone(Snow, new(0, 0.15f, 0), radius * 0.86f, 0.6f, sides: 7);
            }
        }
    }

    private static void Broadleaf(Model m, SKColor leaves)
    {
        m.Lathe(Timber, default, 5, (0.15f, 0), (0.09f, 0.18f), (0.08f, 0.7f));
        m.Ball(leaves.Mix(Gold, 0.12f), new(0, 1.05f, 0), new(0.52f, 0.48f, 0.52f), roughness: 0.09f, sides: 7);
        m.Ball(leaves, new(0.34f, 0.76f, 0.14f), new(0.33f), roughness: 0.1f, sides: 6);
        m.Ball(leaves.Darker(0.08f), new(-0.3f, 0.78f, -0.1f), new(0.35f), roughness: 0.1f, sides: 6);
    }
}
