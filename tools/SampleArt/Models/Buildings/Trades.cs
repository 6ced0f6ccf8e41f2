/*
 * Builds the city's working places from simple shapes set around the origin, with y up and the
 * front towards positive z. A caller hands each public method a Model, which the method fills.
 * Farm reuses Haystack and Market reuses Stall by passing them to Put with a place of their own,
 * while Windmill alone adds bones and a clip. Placements opened with "using var" last until their
 * method ends, so shapes that must not be turned come before them.
 */
namespace SampleArt.Models.Buildings;

/// <summary>The places where the city works: farm, mill, market, well and dock.</summary>
internal static class Trades
{
    public static void Farm(Model m)
    {
        var boards = Crimson.Mix(Timber, 0.3f);
        m.Storey(new(-0.3f, 0, 0), new(1.4f, 0.85f, 1.7f), boards);
        m.Roof(new(-0.3f, 0.85f, 0), new(1.4f, 0.75f, 1.7f), Thatch, boards);
        m.Box(Cream, new(-0.3f, 0, 0.85f), new(0.74f, 0.72f, 0.04f));
        // Smaller than the cream frame but 0.02 deeper, so a cream border shows and the crossed
        // rods at z 0.88 lie on its front face.
        m.Box(Timber, new(-0.3f, 0, 0.85f), new(0.62f, 0.66f, 0.06f));
        m.Rod(Cream, new(-0.6f, 0.02f, 0.88f), new(0, 0.64f, 0.88f), 0.03f);
        m.Rod(Cream, new(0, 0.02f, 0.88f), new(-0.6f, 0.64f, 0.88f), 0.03f);
        m.Window(new(-0.3f, 0.98f, 0.85f));
        m.Cylinder(Stone, new(0.85f, 0, -0.4f), 0.38f, 1.3f);
        m.Spire(new(0.85f, 1.3f, -0.4f), 0.5f, 0.5f, Terracotta);
        m.Put(Haystack, new(0.95f, 0, 0.6f));
    }

    public static void Haystack(Model m) =>
        m.Lathe(Thatch.Lighter(0.1f), default, 7, (0.33f, 0), (0.34f, 0.2f), (0.22f, 0.44f), (0, 0.58f));

    public static void Windmill(Model m)
    {
        Vector3 hub = new(0, 2, 0.68f);
        m.Bone = m.Rig.AddBone("root");
        m.Lathe(Stone, default, 8, (0.78f, 0), (0.7f, 0.65f));
        m.Lathe(Timber, default, 8, (0.7f, 0.62f), (0.84f, 0.68f), (0.84f, 0.74f));
        m.Lathe(Plaster, default, 8, (0.66f, 0.74f), (0.48f, 1.9f));
        m.Spire(new(0, 1.9f, 0), 0.66f, 0.8f, Terracotta);
        m.Door(new(0, 0, 0.7f), 0.3f, 0.52f);
        m.Around(4, () => m.Window(new(0, 1.1f, 0.55f)));
        m.Crate(new(0.68f, 0, 0.62f), Cream);

        // The argument reads m.Bone before the assignment replaces it, so the root becomes the
        // parent and the shapes below go to the sails.
        var sails = m.Bone = m.Rig.AddBone("sails", m.Bone, hub);
        m.Rig.AddClip("idle", 8, (pose, t) => pose.Turn(sails, roll: 360 * t));
        using var wheel = m.At(hub, pitch: 90);
        m.Lathe(Timber, default, 6, (0.09f, -0.4f), (0.11f, 0.1f), (0, 0.17f));
        // Inside the pitch of 90 the local y axis is the shaft, so this yaw rests the sails 30
        // degrees round it.
        using var tilt = m.At(default, yaw: 30);
        m.Around(4, () =>
        {
            m.Rod(Timber, new(0, 0.04f, 0), new(0, 0.04f, 1.35f), 0.04f);
            m.Box(Cream, new(0.17f, 0.02f, 0.8f), new(0.32f, 0.015f, 1));
            // Ribs fall at 0.3, 0.63, 0.97 and 1.3, from one end of the cloth to the other.
            for (var rib = 0; rib < 4; rib++)
            {
                m.Box(Plank, new(0.17f, 0.01f, 0.3f + (rib / 3f)), new(0.36f, 0.04f, 0.03f));
            }
        });
    }

    public static void Market(Model m)
    {
        m.Put(stall => Stall(stall, Crimson, Amber), new(-0.95f, 0, 0.2f), yaw: 18);
        m.Put(stall => Stall(stall, Royal, Leaf), new(0.1f, 0, -0.35f));
        m.Put(stall => Stall(stall, Emerald, Crimson), new(1.1f, 0, 0.25f), yaw: -22);
        m.Barrel(new(-0.1f, 0, 0.7f));
        m.Crate(new(0.25f, 0, 0.75f), Gold);
    }

    public static void Well(Model m)
    {
        m.Lathe(Stone, default, 8, (0.42f, 0), (0.4f, 0.3f));
        // The water's top at 0.31 is just above the stone's 0.3, so the ring does not hide it.
        m.Cylinder(Water, default, 0.29f, 0.31f);
        m.BothSides(() => m.Box(Timber, new(0.33f, 0.3f, 0), new(0.07f, 0.55f, 0.07f)));
        m.Rod(Plank, new(-0.42f, 0.62f, 0), new(0.42f, 0.62f, 0), 0.035f);
        using var turn = m.At(new(0, 0.85f, 0), yaw: 90, scale: 0.5f);
        m.Roof(default, new(1.1f, 0.5f, 1.4f), Terracotta, Timber);
    }

    /// <summary>A pier whose deck lies at the origin's height and runs forward from it.</summary>
    public static void Dock(Model m)
    {
        for (var plank = 0; plank < 16; plank++)
        {
            // Planks 0 to 10 make the narrow pier and 11 to 15 the wide head, which starts near z
            // 2.53.
            var width = (plank < 11 ? 1.1f : 2.4f) + m.Dice.Spread(0.06f);
            m.Box(Plank.Shaded(m.Dice.Spread(0.1f)), new(0, -0.03f, plank * 0.24f), new(width, 0.07f, 0.22f));
        }

        // Posts stand at the edge of the deck, so x grows from 0.55 to 1.15 where the planks
        // widen.
        foreach (var (x, z) in new[] { (0.55f, 0.5f), (0.55f, 1.6f), (1.15f, 2.65f), (1.15f, 3.6f) })
        {
            m.BothSides(() => m.Cylinder(Timber, new(x, -1, z), 0.08f, 1.22f, sides: 6));
        }

        m.Barrel(new(0.85f, 0.04f, 2.9f));
        m.Crate(new(-0.8f, 0.04f, 2.9f), Steel);
    }

    private static void Stall(Model m, SKColor stripe, SKColor goods)
    {
        m.Box(Plank.Darker(0.1f), new(0, 0, 0.2f), new(0.8f, 0.22f, 0.34f));
        m.Crate(new(-0.19f, 0.14f, 0.26f), goods);
        m.Crate(new(0.19f, 0.14f, 0.26f), Gold);
        // The mirrored pair is repeated after a half turn, which gives four corner posts.
        m.Around(2, () => m.BothSides(() => m.Box(Timber, new(0.4f, 0, 0.26f), new(0.05f, 0.8f, 0.05f))));
        using var turn = m.At(default, yaw: 90);
        (float, float)[] awning = [(-0.36f, 0), (0.36f, 0), (0.36f, 0.08f), (0, 0.28f), (-0.36f, 0.08f)];
        for (var strip = -2; strip <= 2; strip++)
        {
            // In C# -1 % 2 is -1, so comparing with 0 also works left of the middle: stripe,
            // cream, stripe, cream, stripe.
            var cloth = strip % 2 == 0 ? stripe : Cream;
            m.Slab(cloth, new(0, 0.74f, strip * 0.19f), 0.19f, awning);
        }
    }
}
