/*
 * Builds the models of the battlefield, each method drawing one of them into the Model it is
 * given. Towers rise from y 0 and are stacked by hand, so a changed height has to be carried to
 * the parts above it. Repeated parts are written once and turned round the vertical axis by
 * Around. The gun barrel, the gate, the arrow and the bolt are modelled upright along y and then
 * pitched forward.
 */
namespace SampleArt.Models.Buildings;

/// <summary>What stands on a battlefield: towers, their slots and missiles, and the monsters' portal.</summary>
internal static class Defences
{
    public static void Slot(Model m)
    {
        m.Lathe(Slate, default, 8, (0.56f, 0), (0.52f, 0.06f));
        m.Cylinder(Earth, default, 0.42f, 0.07f);
        m.Around(8, () => m.Box(Stone, new(0, 0.04f, 0.43f), new(0.3f, 0.07f, 0.14f), taper: 0.88f));
        // The two stubs run from z 0.045 to 0.185, starting where the bar of the next line ends,
        // so the cross has four equal arms and no overlapping tops.
        m.Around(2, () => m.Box(Sand, new(0, 0.07f, 0.115f), new(0.09f, 0.015f, 0.14f)));
        m.Box(Sand, new(0, 0.07f, 0), new(0.37f, 0.015f, 0.09f));
    }

    public static void ArrowTower(Model m)
    {
        m.Box(Slate, default, new(0.8f, 0.16f, 0.8f), taper: 0.92f);
        m.Box(Stone, default, new(0.7f, 0.85f, 0.7f), taper: 0.78f);
        m.Door(new(0, 0.14f, 0.3f), 0.18f, 0.3f);
        m.Box(Timber, new(0, 0.8f, 0), new(0.56f, 0.12f, 0.56f), taper: 1.4f);
        m.Around(4, () =>
        {
            m.Box(Plank, new(0, 0.92f, 0.36f), new(0.72f, 0.2f, 0.05f));
            // The posts end at 1.47, just inside the roof that starts at 1.45, so no gap shows
            // under it.
            m.Box(Timber, new(0.35f, 0.92f, 0.35f), new(0.08f, 0.55f, 0.08f));
        });
        m.Banner(new(0, 1.1f, 0.39f), Crimson);
        m.Lathe(Terracotta.Darker(0.1f), new(0, 1.45f, 0), 4, (0.68f, 0), (0.36f, 0.2f));
        m.Lathe(Terracotta, new(0, 1.45f, 0), 4, (0.42f, 0.18f), (0, 0.58f));
        m.Pennant(new(0, 2, 0), 0.3f, Gold);
    }

    public static void CannonTower(Model m)
    {
        m.Turret(default, 0.42f, 0.85f);
        m.Coronet(new(0, 0.85f, 0), 0.53f);
        m.Box(Timber, new(0, 0.85f, 0), new(0.36f, 0.2f, 0.4f), taper: 0.8f);
        // A pitch of 90 would lay the barrel level, so 68 leaves the muzzle raised by 22 degrees.
        // The placement holds to the end of the method, so the tower itself has to come first.
        using var barrel = m.At(new(0, 1.1f, -0.1f), pitch: 68);
        m.Lathe(Iron, default, 8, (0.06f, -0.22f), (0.17f, -0.12f), (0.17f, 0.1f), (0.12f, 0.6f));
        m.Cylinder(Gold, new(0, 0.1f, 0), 0.18f, 0.05f);
        m.Cylinder(Gold, new(0, 0.55f, 0), 0.15f, 0.08f);
        // The bore ends at 0.64, a hundredth beyond the gold ring around it, so its dark disc is
        // visible.
        m.Cylinder(Ink, new(0, 0.55f, 0), 0.1f, 0.09f);
    }

    public static void MageTower(Model m)
    {
        m.Lathe(Slate, default, 6, (0.5f, 0), (0.44f, 0.18f));
        m.Lathe(Plaster, default, 6, (0.38f, 0.18f), (0.27f, 0.7f), (0.26f, 1.05f));
        m.Lathe(Violet, default, 6, (0.27f, 0.95f), (0.44f, 1.15f), (0.44f, 1.24f));
        m.Cylinder(Gold, new(0, 0.6f, 0), 0.32f, 0.06f, sides: 6);
        m.Door(new(0, 0.18f, 0.29f), 0.17f, 0.3f, Violet.Darker(0.3f));
        m.Around(3, () => m.Rod(Gold, new(0, 1.2f, -0.3f), new(0, 1.65f, -0.38f), 0.08f, taper: 0));
        // The crystal starts at 1.32 while the platform ends at 1.24, so it floats between the
        // three golden prongs.
        m.Lathe(Sky, new(0, 1.32f, 0), 5, (0, 0), (0.2f, 0.26f), (0.16f, 0.46f), (0, 0.72f));
    }

    public static void Portal(Model m)
    {
        var rock = Iron.Mix(Violet, 0.15f);
        m.Lathe(rock.Darker(0.15f), default, 9, (1, 0), (0.92f, 0.05f));
        for (var stone = -4; stone <= 4; stone++)
        {
            // Nine stones at steps of 32 degrees run from -128 to 128, which leaves the ring open
            // at the bottom. The placement ends with each pass, so the rolls do not add up.
            using var arch = m.At(new(0, 0.68f, 0), roll: stone * 32);
            m.Box(rock.Shaded(m.Dice.Spread(0.12f)), new(0, 0.56f, 0), new(0.31f, 0.26f, 0.34f), taper: 1.4f);
            m.Cone(Plaster, new(0, 0.8f, 0), 0.09f, stone % 2 == 0 ? 0.12f : 0.36f, sides: 4);
        }

        m.BothSides(() => m.Rod(Violet.Lighter(0.2f), new(0.65f, 0, 0.45f), new(0.78f, 0.5f, 0.55f), 0.12f, taper: 0));
        using var gate = m.At(new(0, 0.68f, 0), pitch: 90);
        for (var ring = 0; ring < 4; ring++)
        {
            var glow = Violet.Mix(Rose, ring * 0.15f).Shaded((ring * 0.25f) - 0.15f);
            var depth = 0.04f * (ring + 1);
            // Radii fall from 0.62 to 0.17 while depths grow from 0.04 to 0.16. Centred on the
            // gate, each smaller disc therefore stands 0.02 out of the larger one on both faces.
            m.Cylinder(glow, new(0, -depth / 2, 0), 0.62f - (ring * 0.15f), depth, sides: 10 - ring);
        }
    }

    /// <summary>Like the other missiles, it flies forward and has its origin in the middle.</summary>
    public static void Arrow(Model m)
    {
        using var level = m.At(default, pitch: 90);
        // The shaft covers -0.25 to 0.17; with the head up to 0.28 and the feathers down to -0.28,
        // the arrow balances on its origin.
        m.Cylinder(Plank, new(0, -0.25f, 0), 0.018f, 0.42f, sides: 4);
        m.Cone(Steel, new(0, 0.15f, 0), 0.055f, 0.13f, sides: 4);
        m.Around(3, () => m.Sheet(Crimson, new(0, -0.1f, 0), new(0, -0.28f, 0.08f), new(0, -0.24f, 0)));
    }

    public static void Bolt(Model m)
    {
        using var level = m.At(default, pitch: 90);
        m.Lathe(Sky.Lighter(0.3f), default, 5, (0, -0.3f), (0.1f, 0.08f), (0, 0.22f));
    }

    public static void Cannonball(Model m) => m.Ball(Iron, default, new(0.11f));
}
