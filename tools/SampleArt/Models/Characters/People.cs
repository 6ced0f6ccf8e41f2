/*
 * Builds the townsfolk and their defenders. Those on foot are a Figure with clothes, hair and gear
 * added to its parts, and move by its clips. Knight is a Beast made into a horse, with Rider drawn
 * as fixed shapes on its back. The rider has no bones of its own, so it follows the horse's trunk
 * and only the horse's clips play.
 */
using SampleArt.Models.Buildings;

namespace SampleArt.Models.Characters;

/// <summary>The folk of the realm.</summary>
internal static class People
{
    public static void Villager(Model m)
    {
        var figure = new Figure(m, Skin, tunic: Terracotta, legs: Earth);
        figure.OnHead(() =>
        {
            Gear.Hair(m, Timber);
            // The brim's radius of 0.22 is wider than the hair's 0.165, so the hat covers it from
            // the sides.
            m.Lathe(Thatch, new(0, 0, -0.02f), 8, (0.22f, 0.2f), (0.13f, 0.25f), (0.09f, 0.33f));
        });
    }

    public static void Maid(Model m)
    {
        var dress = Royal.Mix(Sky, 0.35f);
        var figure = new Figure(m, Skin.Mix(Earth, 0.4f), dress, legs: Plaster);
        figure.OnHead(() =>
        {
            Gear.Hair(m, Timber.Darker(0.3f));
            m.Ball(Timber.Darker(0.3f), new(0, 0.28f, -0.1f), new(0.07f), sides: 6);
        });
        // The skirt hangs from the body and ends 0.08 above the ground (0.22 - 0.14), so the legs
        // swing beneath it without moving it.
        figure.OnBody(() => m.Lathe(Cream, default, 8, (0.2f, -0.14f), (0.135f, 0.04f)));
        // Hangs the half-size crate 0.1 below the hand, and it swings with the arm.
        figure.InLeftHand(() => m.Put(basket => basket.Crate(default, Crimson), new(0, -0.1f, 0), scale: 0.5f));
    }

    public static void Soldier(Model m)
    {
        var figure = new Figure(m, Skin, tunic: Royal, legs: Iron);
        figure.OnHead(() => Gear.Helmet(m, Crimson));
        figure.InRightHand(() => Gear.Sword(m));
        figure.InLeftHand(() => Gear.Shield(m, Crimson));
    }

    public static void Mage(Model m)
    {
        var figure = new Figure(m, Skin, tunic: Violet, legs: Night);
        figure.OnBody(() => m.Lathe(Violet, default, 6, (0.2f, -0.16f), (0.125f, 0.04f)));
        figure.OnHead(() =>
        {
            Gear.Hair(m, Snow);
            m.Rod(Snow, new(0, 0.07f, 0.09f), new(0, -0.13f, 0.16f), 0.1f, taper: 0, sides: 5);
            // Lasts to the end of this action, so the hat and its band tilt together while the
            // hair and beard above stay straight.
            using var tilt = m.At(new(0, 0.21f, -0.01f), pitch: -14);
            m.Lathe(Violet.Darker(0.15f), default, 8, (0.23f, 0), (0.13f, 0.04f), (0, 0.32f));
            // At height 0.08 the hat's radius is about 0.11, so the band's 0.12 keeps it outside
            // the cloth.
            m.Lathe(Gold, default, 8, (0.14f, 0.035f), (0.12f, 0.08f));
        });
        figure.InRightHand(() =>
        {
            using var grip = m.At(default, pitch: 14, roll: -8);
            m.Cylinder(Timber, new(0, -0.24f, 0), 0.018f, 0.7f, sides: 4);
            // A radius of 0 at both ends makes a closed gem. It starts 0.02 below the top of the
            // staff (-0.24 + 0.7 = 0.46), so the two join.
            m.Lathe(Sky, new(0, 0.44f, 0), 5, (0, 0), (0.06f, 0.07f), (0, 0.18f));
        });
    }

    public static void Knight(Model m)
    {
        var horse = new Beast(m, Plaster, height: 0.42f);
        horse.OnHead(() =>
        {
            m.Rod(Plaster, new(0, -0.04f, -0.04f), new(0, 0.24f, 0.1f), 0.11f, taper: 0.7f, sides: 6);
            m.Rod(Plaster, new(0, 0.26f, 0.05f), new(0, 0.14f, 0.3f), 0.09f, taper: 0.65f, sides: 6);
            m.Rod(Timber, new(0, 0.02f, -0.14f), new(0, 0.33f, 0.04f), 0.055f);
            m.BothSides(() => m.Cone(Plaster, new(0.045f, 0.31f, 0.08f), 0.03f, 0.09f, sides: 4));
            m.BothSides(() => m.Ball(Ink, new(0.068f, 0.25f, 0.15f), new(0.018f), sides: 4));
        });
        // Drawn from the hanging end up to the pivot, so the taper makes the tail thin at the
        // trunk and full at the bottom.
        horse.OnTail(() => m.Rod(Timber, new(0, -0.26f, -0.13f), default, 0.06f, taper: 0.4f));
        horse.OnBack(() =>
        {
            m.Box(Royal, new(0, -0.24f, 0), new(0.34f, 0.25f, 0.36f), taper: 0.78f);
            m.Box(Gold, new(0, -0.26f, 0), new(0.35f, 0.03f, 0.37f));
            m.Put(Rider, new(0, 0.03f, 0), scale: 0.85f);
        });
    }

    /// <summary>
    /// Takes the hips as its origin, as Gear.Tunic does. Arms and legs are posed for riding by
    /// their coordinates alone.
    /// </summary>
    private static void Rider(Model m)
    {
        Gear.Tunic(m, Steel);
        m.BothSides(() =>
        {
            m.Rod(Iron, new(0.1f, 0, 0), new(0.21f, -0.2f, 0.08f), 0.055f);
            m.Rod(Steel, new(0.12f, 0.22f, 0), new(0.2f, 0.08f, 0.1f), 0.052f);
        });
        m.Put(arm => Gear.Shield(arm, Crimson), new(-0.2f, 0.06f, 0.08f));
        m.Pennant(new(0.21f, 0.45f, 0.12f), 0.42f, Crimson);
        // Shares x and z with the pennant and reaches 0.46, just past the pennant's 0.45, so they
        // look like one lance.
        m.Cylinder(Timber, new(0.21f, -0.1f, 0.12f), 0.015f, 0.56f, sides: 4);
        // The same step as between a Figure's hips and neck (0.48 - 0.22), so the head and helmet
        // fit the tunic. It holds to the end of the method, so parts measured from the hips must
        // come earlier.
        using var neck = m.At(new(0, 0.26f, 0));
        Gear.Head(m, Skin);
        Gear.Helmet(m, Royal);
    }
}
