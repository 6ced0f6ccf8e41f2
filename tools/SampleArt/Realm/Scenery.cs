/*
 * Builds the realm map's scenery from a few solids with few sides. Firs, Oaks, Palms and Shards
 * pass one plant to Clump, which sets it around the origin at varied distances and sizes. Peak and
 * Mesa are lofted between uneven rings from Rough, and Citadel repeats one Turret at several
 * scales. The variation comes from m.Dice, so adding or reordering draws can change the shapes
 * that follow.
 */
namespace SampleArt.Realm;

/// <summary>
/// Woods, mountains and the citadel. Hundreds are in view at once, so they have few faces, and they reach below their
/// origins to stand on slopes.
/// </summary>
internal static class Scenery
{
    private static readonly SKColor Basalt = Iron.Mix(Slate, 0.3f).Mix(Violet, 0.14f);

    public static void Firs(Model m) => Clump(m, () =>
    {
        var needles = Pine.Mix(Leaf, m.Dice.Between(0, 0.3f));
        m.Cone(needles.Darker(0.06f), default, 0.3f, 0.66f, sides: 5);
        m.Cone(needles.Lighter(0.05f), new(0, 0.36f, 0), 0.21f, 0.56f, sides: 5);
    });

    public static void Oaks(Model m) => Clump(m, () =>
    {
        // Picked inside the callback, so the trees of one clump can differ in colour.
        var leaves = m.Dice.Pick(Leaf, Leaf.Mix(Pine, 0.4f), Leaf.Mix(Gold, 0.22f));
        m.Cone(Timber, new(0, -0.1f, 0), 0.07f, 0.6f, sides: 3);
        m.Lathe(leaves, default, 5, (0.2f, 0.14f), (0.33f, 0.34f), (0.24f, 0.58f), (0, 0.68f));
    });

    public static void Palms(Model m) => Clump(m, () =>
    {
        var crown = new Vector3(0.08f, 0.62f, 0);
        m.Rod(Plank, new(0, -0.1f, 0), crown, 0.045f, taper: 0.6f, sides: 3);
        // Moves the origin to the trunk's tip, so that the fronds, which begin at zero, spread
        // from there.
        using var top = m.At(crown);
        Vector3[] frond = [default, new(-0.1f, 0.05f, 0.2f), new(0, -0.1f, 0.42f), new(0.1f, 0.05f, 0.2f)];
        m.Around(5, () => m.Sheet(Leaf.Mix(Pine, 0.4f), frond));
    });

    public static void Peak(Model m)
    {
        Horn(m, radius: 1, height: 1.45f, Snow);
        m.Put(spur => Horn(spur, radius: 0.6f, height: 0.75f, Slate.Lighter(0.3f)), new(0.62f, 0, -0.35f), yaw: 30);
    }

    public static void Mesa(Model m)
    {
        var rock = Terracotta.Mix(Thatch, 0.3f);
        // Both rings are kept because two bands share each of them. Calling Rough again would roll
        // new corners, and the bands would no longer meet.
        var (scree, ledge) = (Rough(m, 0.62f, 0.25f), Rough(m, 0.54f, 0.6f));
        m.Loft(rock.Mix(Thatch, 0.35f), Rough(m, 1.05f, -0.5f), scree);
        m.Loft(rock.Darker(0.06f), scree, ledge);
        m.Loft(rock.Lighter(0.14f), ledge, Rough(m, 0.5f, 0.85f));
    }

    public static void Shards(Model m) => Clump(m, () =>
        m.Rod(Basalt.Lighter(0.08f), new(0, -0.1f, 0), new(0.14f, m.Dice.Between(0.5f, 1), 0), 0.2f, taper: 0));

    public static void Citadel(Model m)
    {
        m.Lathe(Basalt.Darker(0.1f), default, 6, (2.3f, -0.8f), (1.9f, 0.25f));
        // The profile climbs the outside to 0.85, runs inwards to radius 1.35 and drops to 0.5,
        // which gives the wall a thickness and an inner face.
        m.Lathe(Basalt.Lighter(0.06f), default, 6, (1.6f, 0.25f), (1.55f, 0.85f), (1.35f, 0.85f), (1.35f, 0.5f));
        // Corner 0 of a six-cornered ring with the wall's own radius; the turns of Around carry
        // the turret to the other corners.
        m.Around(6, () => m.Put(Turret, Solids.Ring(default, 1.6f, 6)[0], scale: 0.5f));
        m.Around(3, () => m.Put(Turret, new(0, 0.4f, 0.65f), scale: 0.65f));
        m.Put(Turret, new(0, 0.4f, 0), scale: 1.1f);
    }

    private static void Turret(Model m)
    {
        m.Lathe(Basalt.Lighter(0.16f), default, 6, (0.6f, 0), (0.42f, 2), (0.58f, 2.15f));
        m.Cylinder(Amber.Mix(Gold, 0.5f), new(0, 2.15f, 0), 0.58f, 0.5f, sides: 6);
        // The roof starts at 2.65, just where the lit storey ends (2.15 + 0.5), and is slightly
        // wider, so it overhangs.
        m.Lathe(Violet, new(0, 2.65f, 0), 6, (0.62f, 0), (0.26f, 0.5f), (0, 1.4f));
    }

    private static void Horn(Model m, float radius, float height, SKColor cap)
    {
        var (shoulder, snowLine) = (Rough(m, 0.62f * radius, 0.25f * height), Rough(m, 0.3f * radius, 0.62f * height));
        m.Loft(Slate.Mix(Earth, 0.18f), Rough(m, 1.15f * radius, -0.6f), shoulder);
        m.Loft(Slate.Lighter(0.1f), shoulder, snowLine);
        // A ring of radius 0 is the summit, a little off centre. It takes its corner count from
        // snowLine so that the two rings pair up.
        m.Loft(cap, snowLine, Solids.Ring(new(0.05f, height, 0), 0, snowLine.Length));
    }

    /// <summary>
    /// Rings have seven corners each, so any two can be lofted together. Corners are scaled while
    /// still at height 0, so the scaling moves them only sideways: a radius of 0.5 becomes 0.4 to
    /// 0.6.
    /// </summary>
    private static Vector3[] Rough(Model m, float radius, float height) => Array.ConvertAll(
        Solids.Ring(default, radius, 7),
        corner => (corner * m.Dice.Between(0.8f, 1.2f)) + new Vector3(0, height + m.Dice.Spread(0.07f), 0));

    private static void Clump(Model m, Action plant) => m.Around(3, () =>
    {
        using var place = m.At(new(0, 0, m.Dice.Between(0.28f, 0.42f)), scale: m.Dice.Between(0.75f, 1.15f));
        plant();
    });
}
