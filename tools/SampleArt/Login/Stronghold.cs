/*
 * Assembles the model that Photograph renders, in world units with the sea at Y 0. Build sets out
 * the large groups, and Village, CastleRock and Islet fill them in coordinates of their own. Both
 * islands are lifted by Shore, so inside them 0 is the ground and -Shore is the water. Scattered
 * trees and uneven rock take their numbers from m.Dice.
 */
using SampleArt.Models;
using SampleArt.Models.Buildings;
using SampleArt.Models.Characters;

namespace SampleArt.Login;

/// <summary>
/// What the login picture shows before its scenery: a castle on a rock above a village, and two ships.
/// </summary>
internal static class Stronghold
{
    private const float Shore = 0.8f;
    private const float Summit = 3.6f;

    public static void Build(Model m)
    {
        m.Put(Village, new(11.5f, Shore, 45));
        m.Put(Islet, new(-15, Shore, 37));
        m.Put(Ship.Build, new(-5.5f, 0, 39), yaw: 215, scale: 1.5f);
        m.Put(Ship.Build, new(-1.5f, 0, 105), yaw: 140, scale: 1.5f);
        // This placement lasts until the method ends, so anything added after the dragon would be
        // tilted and carried into the air with it.
        using var flight = m.At(new(19.5f, 14.6f, 52), yaw: 235, pitch: -12, roll: -28, scale: 1.5f);
        Dragon.Build(m);
    }

    private static void Village(Model m)
    {
        var island = new Island(new Vector2(12, 9), Shore, facet: 1, seed: 7);
        island.Build(m);
        m.Put(CastleRock, new(1, 0, 1.5f));
        m.Put(Trades.Windmill, new(-8.2f, 0, 0.5f), yaw: 200, scale: 1.3f);
        m.Put(Dwellings.Inn, new(-4.4f, 0, -4.6f), yaw: 205);
        m.Put(Dwellings.TownHouse, new(-1.9f, 0, -5.8f), yaw: 200);
        m.Put(Dwellings.ThatchedHouse, new(0.4f, 0, -6.6f), yaw: 190);
        m.Put(Dwellings.Cottage, new(2.6f, 0, -6), yaw: 215);
        m.Put(Trades.Dock, island.Coast(0.64f), yaw: 235);
        m.Put(Flora.AutumnOak, new(-6.6f, 0, -3.2f), scale: 1.4f);
        m.Put(Flora.Oak, new(-2.6f, 0, -7.2f), scale: 0.9f);
        Wood(m, new(6.4f, 0, -4), reach: 1.8f, trees: 9);
        Wood(m, new(-7, 0, 4), reach: 1.8f, trees: 7);
    }

    private static void CastleRock(Model m)
    {
        // Each call draws new offsets, so two ledges made with the same arguments still differ.
        Vector3[] Ledge(float radius, float y) => Array.ConvertAll(
            Solids.Ring(new(0, y, 0), radius, 18),
            corner => corner + new Vector3(m.Dice.Spread(0.35f), m.Dice.Spread(0.25f), m.Dice.Spread(0.35f)));

        // The brink is kept and used in both lofts; a second call to Ledge would leave a ragged
        // gap between rock and grass.
        var brink = Ledge(5.1f, Summit - 0.5f);
        m.Loft(Slate.Mix(Sand, 0.35f), Ledge(6.3f, -0.3f), Ledge(5.5f, 1.2f), Ledge(5.5f, 2.1f), brink);
        m.Loft(Grass, brink, Solids.Ring(new(0, Summit, 0), 4.4f, 18));
        // At this scale the corner turrets reach about (1.56 + 0.35) * 2.3 = 4.4 from the middle,
        // the radius of the grass, so a larger castle would overhang it.
        m.Put(Strongholds.Castle, new(0, Summit, 0), yaw: 215, scale: 2.3f);
    }

    private static void Islet(Model m)
    {
        new Island(new Vector2(3, 3), Shore, facet: 0.7f, seed: 2).Build(m);
        m.Put(Strongholds.WallTower, new(0.9f, 0, -0.5f), scale: 1.6f);
        // Lowering the crag by Shore cancels the lift of the islet and puts its foot at sea level.
        m.Put(Flora.Crag, new(3.6f, -Shore, -1.5f), scale: 1.2f);
        Wood(m, new(-1, 0, 0), reach: 1.2f, trees: 5);
    }

    private static void Wood(Model m, Vector3 centre, float reach, int trees)
    {
        for (var tree = 0; tree < trees; tree++)
        {
            var at = centre + new Vector3(m.Dice.Spread(reach), 0, m.Dice.Spread(reach));
            // Every fourth tree is an oak: nine trees give oaks at 3 and 7 and seven firs.
            m.Put(tree % 4 == 3 ? Flora.Oak : Flora.Fir, at, m.Dice.Spread(180), m.Dice.Between(1.1f, 1.8f));
        }
    }
}
