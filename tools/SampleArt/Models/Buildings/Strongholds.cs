/*
 * Composes fortified buildings from the parts in Masonry and Carpentry. Castle, Barracks and Camp
 * also use the private GreatHall, Target and Tent, which they place as models of their own. Walls
 * and towers are meant to run into each other, which hides their ends, so positions and radii
 * depend on one another. A spire, coronet or pennant starts at or just below the top of what
 * carries it and has to move along when that height changes.
 */
namespace SampleArt.Models.Buildings;

/// <summary>The castle and the other defences.</summary>
internal static class Strongholds
{
    public static void Castle(Model m)
    {
        m.Box(Sand.Darker(0.12f), default, new(2.3f, 0.05f, 2.3f));
        // One side is described and turned to all four. The wall reaches x 0.9 and the turret
        // begins at 0.8, so the wall's ends vanish inside the towers.
        m.Around(4, () =>
        {
            m.Rampart(new(0, 0, 1.1f), new(1.8f, 0.62f, 0.24f));
            m.Turret(new(1.1f, 0, 1.1f), 0.3f, 1.1f);
            m.Spire(new(1.1f, 1.1f, 1.1f), 0.43f, 0.7f, Royal);
        });
        // The gatehouse stands over the middle of the front wall, higher and deeper: its face is
        // at z 1.36, so the door and banners lie just beyond that.
        m.Rampart(new(0, 0, 1.15f), new(0.9f, 0.9f, 0.42f));
        m.Door(new(0, 0, 1.38f), 0.34f, 0.52f);
        m.BothSides(() => m.Banner(new(0.33f, 0.78f, 1.37f), Crimson));
        m.Put(GreatHall, new(0, 0, -0.15f));
    }

    public static void Keep(Model m)
    {
        m.Rampart(default, new(1.3f, 1.15f, 1.3f));
        m.Around(4, () =>
        {
            m.Turret(new(0.66f, 0, 0.66f), 0.24f, 1.35f);
            m.Coronet(new(0.66f, 1.35f, 0.66f), 0.3f);
        });
        // The central tower starts at 0.9, sunk into a block that ends at 1.15, and its top at 0.9
        // + 1 = 1.9 carries the spire.
        m.Turret(new(0, 0.9f, 0), 0.36f, 1);
        m.Spire(new(0, 1.9f, 0), 0.54f, 0.8f, Royal);
        m.Pennant(new(0, 2.65f, 0), 0.45f, Crimson);
        m.Door(new(0, 0, 0.67f), 0.4f, 0.55f);
        m.Banner(new(0, 1.08f, 0.67f), Crimson);
    }

    public static void Wall(Model m) => m.Rampart(default, new(2, 0.8f, 0.4f));

    public static void WallTower(Model m)
    {
        m.Turret(default, 0.42f, 1.3f);
        m.Spire(new(0, 1.3f, 0), 0.6f, 0.85f, Royal);
    }

    /// <summary>An open gateway as wide as a piece of wall, that people can walk through.</summary>
    public static void Gate(Model m)
    {
        m.Rampart(new(0, 1.05f, 0), new(1.4f, 0.42f, 0.5f));
        m.BothSides(() =>
        {
            m.Turret(new(0.95f, 0, 0), 0.36f, 1.65f);
            m.Coronet(new(0.95f, 1.65f, 0), 0.45f);
            // This triangle fills the upper corner beneath the lintel, from 0.7 to 1.05, so the
            // passage narrows towards the top and stays open at the ground.
            m.Slab(Stone, default, 0.48f, (0.65f, 0.7f), (0.65f, 1.05f), (0.25f, 1.05f));
            m.Banner(new(0.95f, 1.02f, 0.345f), Royal);
        });
    }

    public static void Barracks(Model m)
    {
        // Turned, the hall is 2.2 wide and 1.3 deep with its front at z 0.15, just behind the
        // door.
        using (m.At(new(0, 0, -0.5f), yaw: 90))
        {
            m.Storey(default, new(1.3f, 0.85f, 2.2f), Stone);
            m.Roof(new(0, 0.85f, 0), new(1.3f, 0.65f, 2.2f), Crimson.Darker(0.1f), Stone);
        }

        m.Door(new(0, 0, 0.16f), 0.34f, 0.6f);
        m.Turret(new(-1.1f, 0, 0), 0.38f, 1.7f);
        m.Coronet(new(-1.1f, 1.7f, 0), 0.47f);
        m.Pennant(new(-1.1f, 1.7f, 0), 0.7f, Crimson);
        m.Fence(new(1.25f, 0, 0.2f), new(1.25f, 0, 1.25f));
        // Starting where the first fence ends, this one closes the corner of the yard around the
        // target; both put a post there.
        m.Fence(new(1.25f, 0, 1.25f), new(0.45f, 0, 1.25f));
        m.Put(Target, new(0.8f, 0, 0.7f), yaw: -20);
        m.Barrel(new(-0.85f, 0, 0.65f));
    }

    public static void Camp(Model m)
    {
        // Put passes only a Model, so the lambda supplies the colour of the stripes.
        m.Put(tent => Tent(tent, Crimson), new(-0.4f, 0, -0.35f), scale: 1.15f);
        m.Put(tent => Tent(tent, Gold), new(0.6f, 0, -0.1f), yaw: -30, scale: 0.8f);
        m.Pennant(new(-0.4f, 1.05f, -0.35f), 0.4f, Crimson);
        m.Barrel(new(-0.7f, 0, 0.55f));
        using var hearth = m.At(new(0.05f, 0, 0.6f));
        m.Around(6, () => m.Ball(Slate, new(0, 0.02f, 0.18f), new(0.07f), sides: 4));
        // The flame opens out to 0.11 and closes to a point, staying within the stones, which lie
        // 0.18 from the middle.
        m.Lathe(Amber, default, 5, (0.07f, 0), (0.11f, 0.1f), (0, 0.33f));
    }

    private static void GreatHall(Model m)
    {
        using (m.At(default, yaw: 90))
        {
            m.Box(Plaster, default, new(1, 1.35f, 1.5f));
            m.Roof(new(0, 1.35f, 0), new(1, 0.55f, 1.5f), Royal, Plaster);
        }

        m.Box(Stone.Lighter(0.15f), new(0, 0, 0.4f), new(0.6f, 1.5f, 0.5f));
        m.Roof(new(0, 1.5f, 0.3f), new(0.6f, 0.4f, 0.7f), Royal, Stone.Lighter(0.15f));
        m.Window(new(0, 1.18f, 0.65f));
        m.BothSides(() => m.Window(new(0.53f, 0.88f, 0.5f)));
        // This tower rises through the hall, whose ridge is at 1.9, so only its upper part shows.
        m.Turret(new(0, 0, -0.3f), 0.36f, 2.6f);
        m.Spire(new(0, 2.6f, -0.3f), 0.54f, 1, Royal);
        m.Pennant(new(0, 3.55f, -0.3f), 0.45f, Crimson);
        // The small turret begins at 1.1, hidden inside the hall, whose walls go up to 1.35, and
        // comes out through the roof.
        m.Turret(new(0.55f, 1.1f, -0.35f), 0.18f, 1.15f);
        m.Spire(new(0.55f, 2.25f, -0.35f), 0.28f, 0.55f, Royal);
    }

    private static void Tent(Model m, SKColor stripe)
    {
        // An even number of corners lets the two colours alternate all the way round; with an odd
        // one, two equal panels would meet.
        var (hem, eaves) = (Solids.Ring(default, 0.48f, 10), Solids.Ring(new(0, 0.42f, 0), 0.43f, 10));
        for (var panel = 0; panel < hem.Length; panel++)
        {
            var (next, cloth) = ((panel + 1) % hem.Length, panel % 2 == 0 ? stripe : Cream);
            // The last panel, where next wraps to 0, is dark below the eaves and forms the
            // entrance, while the roof above keeps its cloth.
            m.Face(next == 0 ? Ink : cloth, hem[panel], hem[next], eaves[next], eaves[panel]);
            m.Face(cloth, eaves[panel], eaves[next], new(0, 0.95f, 0));
        }
    }

    private static void Target(Model m)
    {
        m.BothSides(() => m.Rod(Timber, new(0.16f, 0, 0), new(0, 0.5f, -0.1f), 0.03f));
        // The pitch of 72 stands the discs up facing forward, leaning back by 18 degrees against
        // the legs. Each smaller disc is 0.01 thicker, so its colour shows in front of the larger
        // one.
        using var face = m.At(new(0, 0.38f, -0.04f), pitch: 72);
        m.Cylinder(Thatch, default, 0.22f, 0.05f);
        m.Cylinder(Cream, default, 0.15f, 0.06f);
        m.Cylinder(Crimson, default, 0.08f, 0.07f);
    }
}
