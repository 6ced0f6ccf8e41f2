/*
 * Draws heads, clothes and weapons at unscaled size in whatever placement the caller has opened.
 * Nothing here sets a bone, so a piece moves with the one that is current, be it a figure's hand
 * or the back of a horse.
 */
namespace SampleArt.Models.Characters;

/// <summary>What figures wear and carry, measured from the neck, the hips or the hand.</summary>
internal static class Gear
{
    public static void Head(Model m, SKColor skin)
    {
        // Starts 0.01 below the neck, while the tunic ends 0.01 above it, so no gap shows between
        // them.
        m.Lathe(skin, default, 8, (0.08f, -0.01f), (0.135f, 0.05f), (0.14f, 0.18f), (0.08f, 0.25f));
        m.BothSides(() => m.Box(Ink, new(0.046f, 0.095f, 0.122f), new(0.028f, 0.045f, 0.02f)));
    }

    public static void Tunic(Model m, SKColor cloth)
    {
        m.Lathe(cloth, default, 6, (0.15f, -0.05f), (0.115f, 0.07f), (0.135f, 0.22f), (0.07f, 0.27f));
        // Wider than the cloth at this height, so the belt stands out.
        m.Cylinder(Timber, new(0, 0.045f, 0), 0.132f, 0.04f, sides: 6);
        m.Box(Gold, new(0, 0.04f, 0.112f), new(0.05f, 0.05f, 0.02f));
    }

    public static void Hair(Model m, SKColor color) =>
        m.Ball(color, new(0, 0.185f, -0.025f), new(0.165f, 0.12f, 0.175f));

    public static void Helmet(Model m, SKColor plume)
    {
        m.Lathe(Steel, default, 8, (0.16f, 0.17f), (0.148f, 0.2f), (0.11f, 0.27f), (0, 0.32f));
        m.Ball(plume, new(0, 0.32f, -0.04f), new(0.035f, 0.06f, 0.11f), sides: 5);
    }

    public static void Sword(Model m)
    {
        using var grip = m.At(default, yaw: 20, pitch: 38);
        m.Box(Gold, new(0, 0.04f, 0), new(0.035f, 0.03f, 0.14f));
        // The blade starts at 0.07, the top of the guard.
        m.Lathe(Steel.Lighter(0.3f), default, 4, (0.036f, 0.07f), (0.036f, 0.33f), (0, 0.41f));
    }

    public static void Shield(Model m, SKColor field)
    {
        using var grip = m.At(new(-0.03f, 0.04f, 0.05f), yaw: -40, pitch: 90);
        m.Cylinder(Steel, default, 0.14f, 0.025f);
        // Narrower but 0.01 thicker than the steel disc, which leaves a steel rim; the boss starts
        // on its face at 0.035.
        m.Cylinder(field, default, 0.115f, 0.035f);
        m.Cone(Gold, new(0, 0.035f, 0), 0.045f, 0.04f, sides: 6);
    }

    public static void Club(Model m)
    {
        using var grip = m.At(default, yaw: 25, pitch: 40);
        m.Lathe(Plank, default, 6, (0.02f, -0.06f), (0.03f, 0.12f), (0.075f, 0.32f), (0.04f, 0.38f));
        // Spikes begin 0.04 from the axis, inside wood about 0.07 thick there, so their roots are
        // hidden.
        m.Around(4, () => m.Rod(Steel, new(0, 0.29f, 0.04f), new(0, 0.31f, 0.13f), 0.028f, taper: 0));
    }
}
