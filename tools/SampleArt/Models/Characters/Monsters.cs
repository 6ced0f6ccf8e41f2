/*
 * Builds the enemies by dressing the shared bodies: Wolf starts from a Beast, the others from a
 * Figure. Those constructors supply the bones and clips, so the methods here only pick colours and
 * scale and add shapes. The actions given to OnHead and the like run at once and are measured from
 * that part, before the figure's scale.
 */
namespace SampleArt.Models.Characters;

/// <summary>
/// What comes through the portal. None is the colour of grass or road, so that all stand out on both.
/// </summary>
internal static class Monsters
{
    public static void Goblin(Model m)
    {
        var skin = Emerald.Mix(Sky, 0.3f);
        // The legs take the skin colour, so they look bare.
        var figure = new Figure(m, skin, tunic: Crimson.Darker(0.2f), legs: skin, scale: 0.9f);
        figure.OnHead(() =>
        {
            m.BothSides(() => m.Rod(skin, new(0.1f, 0.12f, 0), new(0.32f, 0.22f, -0.04f), 0.07f, taper: 0));
            m.Rod(skin.Darker(0.12f), new(0, 0.09f, 0.11f), new(0, 0.05f, 0.23f), 0.04f, taper: 0);
            m.Rod(Crimson, new(0, 0.19f, 0), new(0, 0.4f, -0.14f), 0.14f, taper: 0, sides: 6);
        });
        figure.InRightHand(() => Gear.Club(m));
    }

    public static void Skeleton(Model m)
    {
        var figure = new Figure(m, Cream, tunic: Night.Mix(Violet, 0.3f), legs: Cream, scale: 1.05f);
        figure.OnHead(() =>
        {
            // Larger than the eyes that Gear.Head has already drawn, so these sockets cover them.
            m.BothSides(() => m.Ball(Ink, new(0.055f, 0.125f, 0.115f), new(0.042f, 0.046f, 0.03f), sides: 6));
            m.Box(Ink, new(0, 0.025f, 0.11f), new(0.09f, 0.018f, 0.03f));
        });
        figure.OnBody(() =>
        {
            for (var rib = 0; rib < 3; rib++)
            {
                // Ribs rise by 0.042 and widen by 0.025 each: 0.11, 0.135, 0.16. The lowest, at
                // 0.105, clears the belt, whose top is at 0.085.
                m.Box(Cream, new(0, 0.105f + (rib * 0.042f), 0.1f), new(0.11f + (rib * 0.025f), 0.022f, 0.05f));
            }
        });
        figure.InRightHand(() => Gear.Sword(m));
        figure.InLeftHand(() => Gear.Shield(m, Timber));
    }

    public static void Wolf(Model m)
    {
        var fur = Iron.Lighter(0.18f);
        var wolf = new Beast(m, fur, height: 0.3f);
        wolf.OnHead(() =>
        {
            m.Ball(fur.Darker(0.25f), new(0, 0, -0.04f), new(0.18f, 0.17f, 0.16f), roughness: 0.14f, sides: 6);
            m.Ball(fur, new(0, 0.05f, 0.12f), new(0.115f), sides: 6);
            m.Rod(Stone, new(0, 0.02f, 0.18f), new(0, 0, 0.33f), 0.07f, taper: 0.55f);
            m.Ball(Ink, new(0, 0.02f, 0.33f), new(0.025f), sides: 4);
            m.BothSides(() => m.Cone(fur.Darker(0.2f), new(0.065f, 0.12f, 0.09f), 0.05f, 0.13f, sides: 4));
            m.BothSides(() => m.Ball(Crimson, new(0.055f, 0.09f, 0.2f), new(0.024f), sides: 4));
        });
        // Reaches from 0.05 before the pivot to 0.33 behind it, so the root stays inside the trunk
        // as the tail swings.
        wolf.OnTail(() => m.Ball(fur.Darker(0.15f), new(0, 0, -0.14f), new(0.055f, 0.055f, 0.19f), sides: 5));
    }

    public static void Ogre(Model m)
    {
        var skin = Crimson.Mix(Amber, 0.2f);
        // A tunic in the skin colour leaves the chest bare. Scale 2 also slows most clips, through
        // the figure's pace.
        var figure = new Figure(m, skin, tunic: skin, legs: Iron, scale: 2);
        figure.OnBody(() =>
        {
            m.Ball(skin.Lighter(0.12f), new(0, 0.13f, 0.02f), new(0.175f, 0.14f, 0.16f));
            m.Lathe(Iron.Darker(0.2f), default, 7, (0.19f, -0.08f), (0.16f, 0.07f));
            m.BothSides(() =>
            {
                // The shoulder plates belong to the body, so they stay put while the arms swing.
                m.Ball(Iron, new(0.17f, 0.24f, 0), new(0.1f, 0.065f, 0.1f), sides: 6);
                m.Rod(Steel, new(0.19f, 0.27f, 0), new(0.28f, 0.38f, 0), 0.035f, taper: 0);
            });
        });
        figure.OnHead(() =>
        {
            m.Lathe(Iron, default, 8, (0.15f, 0.15f), (0.135f, 0.22f), (0.05f, 0.28f));
            m.Box(skin.Darker(0.2f), new(0, 0, 0.09f), new(0.19f, 0.06f, 0.13f));
            m.BothSides(() =>
            {
                m.Cone(Cream, new(0.075f, 0.05f, 0.145f), 0.02f, 0.07f, sides: 4);
                // Wider than the dark eyes and a little further forward, these cover them from
                // 0.11 up and leave a dark strip beneath.
                m.Box(Gold, new(0.046f, 0.11f, 0.126f), new(0.045f, 0.03f, 0.02f));
                m.Rod(Cream, new(0.11f, 0.2f, 0), new(0.22f, 0.25f, 0), 0.048f, taper: 0.8f, sides: 5);
                // Begins just inside the end of the first piece and at about its tapered width
                // (0.048 * 0.8 = 0.038), so the horn bends without a step.
                m.Rod(Cream, new(0.21f, 0.23f, 0), new(0.23f, 0.4f, 0.03f), 0.038f, taper: 0, sides: 5);
            });
        });
        // Put's scale comes on top of the figure's, so the club is 2.7 times its plain size.
        figure.InRightHand(() => m.Put(Gear.Club, default, scale: 1.35f));
    }
}
