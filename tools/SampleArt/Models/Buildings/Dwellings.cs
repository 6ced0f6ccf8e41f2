/*
 * Builds houses from the shared parts in Carpentry. GroundFloor supplies a plinth, a storey, a
 * door and a window, while the houses with a wide front turn a storey and its roof by 90 degrees
 * and put the entrance elsewhere. Heights are passed by hand: a roof or upper storey starts at the
 * height of what carries it, so the two have to change together.
 */
namespace SampleArt.Models.Buildings;

/// <summary>The houses that people live in.</summary>
internal static class Dwellings
{
    public static void Cottage(Model m)
    {
        GroundFloor(m, new(1.2f, 0.8f, 1.4f), Plaster);
        m.Roof(new(0, 0.8f, 0), new(1.2f, 0.7f, 1.4f), Terracotta, Plaster);
        m.Window(new(0, 0.9f, 0.7f));
        m.Chimney(new(0.32f, 0.9f, -0.35f), 0.7f);
        m.Barrel(new(0.5f, 0, 0.9f));
    }

    public static void TownHouse(Model m)
    {
        GroundFloor(m, new(1.15f, 0.75f, 1.2f), Stone);
        // The upper storey is 0.2 wider and deeper than the ground floor, so it juts out 0.1 all
        // round, and its front is at z 0.7, where the windows go.
        m.Storey(new(0, 0.75f, 0), new(1.35f, 0.65f, 1.4f), Plaster);
        m.BothSides(() => m.Window(new(0.3f, 0.98f, 0.7f)));
        m.Roof(new(0, 1.4f, 0), new(1.35f, 0.8f, 1.4f), Royal.Mix(Slate, 0.25f), Plaster);
        m.Box(Timber, new(0, 1.4f, 0.7f), new(0.07f, 0.72f, 0.05f));
        m.Chimney(new(-0.35f, 1.5f, -0.3f), 0.8f);
    }

    public static void ThatchedHouse(Model m)
    {
        // The block ends the turn before the porch is added. Turned, the house is 1.8 wide and 1.1
        // deep with its front at z 0.4, and the porch reaches from inside it to 0.7.
        using (m.At(new(0, 0, -0.15f), yaw: 90))
        {
            m.Storey(default, new(1.1f, 0.75f, 1.8f), Plaster);
            m.Roof(new(0, 0.75f, 0), new(1.1f, 0.7f, 1.8f), Thatch, Plank);
        }

        m.Box(Plaster, new(0.4f, 0, 0.45f), new(0.66f, 0.7f, 0.5f));
        m.Roof(new(0.4f, 0.7f, 0.25f), new(0.66f, 0.4f, 0.9f), Thatch, Plank);
        m.Door(new(0.4f, 0, 0.7f), 0.32f, 0.56f);
        m.Chimney(new(-0.55f, 1, -0.3f), 0.62f);
        m.Put(Flora.FloweringBush, new(-0.55f, 0, 0.68f), scale: 0.6f);
    }

    public static void Inn(Model m)
    {
        using (m.At(new(0.2f, 0, -0.15f), yaw: 90))
        {
            m.Storey(default, new(1.2f, 0.8f, 1.9f), Plaster);
            m.Roof(new(0, 0.8f, 0), new(1.2f, 0.65f, 1.9f), Terracotta, Plaster);
        }

        // This placement stays open to the end, so the chimney and barrels are measured from the
        // wing: x 1.3 there is 0.8 for the inn, on the long roof.
        using var wing = m.At(new(-0.5f, 0, 0.05f));
        GroundFloor(m, new(1.05f, 0.75f, 1.5f), Stone);
        m.Storey(new(0, 0.75f, 0), new(1.15f, 0.6f, 1.6f), Plaster);
        m.BothSides(() => m.Window(new(0.25f, 0.95f, 0.8f)));
        m.Roof(new(0, 1.35f, 0), new(1.15f, 0.65f, 1.6f), Terracotta.Darker(0.08f), Plank);
        m.Chimney(new(1.3f, 1, -0.4f), 0.7f);
        m.Barrel(new(0.85f, 0, 0.68f));
        m.Barrel(new(1.15f, 0, 0.62f));
    }

    /// <summary>A cluster of small houses, that stands for a town on a map.</summary>
    public static void Town(Model m)
    {
        m.Put(TownHouse, new(-0.45f, 0, -0.45f), yaw: 10, scale: 0.55f);
        m.Put(Cottage, new(0.58f, 0, -0.25f), yaw: -25, scale: 0.55f);
        m.Put(ThatchedHouse, new(-0.35f, 0, 0.6f), yaw: 20, scale: 0.48f);
        m.Put(Flora.Oak, new(0.65f, 0, 0.65f), scale: 0.5f);
    }

    private static void GroundFloor(Model m, Vector3 size, SKColor wall)
    {
        m.Box(Slate, default, new(size.X + 0.11f, 0.12f, size.Z + 0.11f));
        m.Storey(default, size, wall);
        // The extra 0.035 brings the door's stone surround to about 0.065 before the wall, clear
        // of the plinth, which juts out by 0.055.
        m.Door(new(-0.2f, 0, (size.Z / 2) + 0.035f), 0.3f, 0.58f);
        m.Window(new(0.27f, 0.32f, size.Z / 2));
    }
}
