/*
 * Lays out each battle as plain coordinates, X to the east and Z to the north, on a map of 28 by
 * 15. Level joins each branch to the trunk to get the routes, from which the road mesh, the
 * navigation data and the path lines follow. The joint needs the same spacing as other corners,
 * since Stroke starts each bend one unit before its corner and ends it one unit after. The name
 * goes into file names and also seeds the planting, so renaming a level can move its trees.
 */
namespace SampleArt.Battle;

/// <summary>The sample's two battles, laid out for a camera in the south.</summary>
internal static class Levels
{
    /// <summary>
    /// River, road and bridge have to move together: the water runs along x = 11.2 from z = 10.4 to
    /// 4.8 and crosses the trunk's first leg, z = 7.3, just where td_bridge stands.
    /// </summary>
    public static Level Ford { get; } = new()
    {
        Name = "ford",
        Climate = Climate.Summer,
        Branches =
        [
            [(1.4f, 13.2f), (3.4f, 12), (5.8f, 11.7f), (7.2f, 9.8f)],
            [(2, 6.4f), (2.9f, 4.3f), (4.6f, 2.6f), (6.8f, 2.9f), (7.6f, 5)],
        ],
        Trunk =
        [
            (7.5f, 7.3f), (13, 7.3f), (14.5f, 9), (15, 11.3f), (17, 12.7f), (19.4f, 12), (20.2f, 9.7f), (19.2f, 7.4f),
            (18.2f, 5.2f), (19, 3), (21.4f, 2.2f), (23.8f, 3), (24.8f, 5.2f), (24.8f, 7.6f),
        ],
        Water = new Stroke(
            0.85f, (11, 28), (13, 21), (10.8f, 17), (11.9f, 13.4f), (11.2f, 10.4f), (11.2f, 4.8f), (12.6f, 2.6f),
            (11.6f, 0), (9, -2), (9.6f, -8)),
        Slots =
        [
            (4.8f, 9.6f), (5.2f, 5.2f), (9.2f, 9.6f), (9.4f, 5.1f), (13.9f, 5.2f), (16.6f, 7.3f), (17.6f, 10.5f),
            (16.4f, 3), (21.5f, 4.7f), (21.9f, 7.4f),
        ],
        Landmarks =
        [
            new("td_bridge", new(11.2f, 7.3f)),
            new("td_windmill", new(22.4f, 13.6f), Yaw: 195, Scale: 1.1f),
            new("td_farm", new(27.4f, 13.4f), Yaw: 205),
            new("td_house_b", new(28.2f, 10.2f), Yaw: 215),
            new("td_house_a", new(27.4f, 7), Yaw: 230),
            new("td_well", new(26.9f, 4.7f), Radius: 0.7f),
        ],
    };

    /// <summary>
    /// The roads enter in the east and end at (3.1, 6.6), which puts the keep at (3.1, 8.1). The
    /// water is a short pond clear of both roads, so it needs no bridge.
    /// </summary>
    public static Level Pass { get; } = new()
    {
        Name = "pass",
        Climate = Climate.Winter,
        Branches =
        [
            [(26.8f, 13.2f), (24.8f, 11.9f), (22, 12.7f), (19, 12.6f), (16.6f, 11.4f), (15.8f, 9.2f)],
            [(26, 8.2f), (24, 6.9f), (21.6f, 7), (20.4f, 4.8f), (19, 2.8f), (16.6f, 2.6f), (15, 4.6f)],
        ],
        Trunk =
        [
            (14.4f, 7.2f), (12.2f, 7.6f), (10.9f, 9.6f), (10, 11.8f), (7.8f, 12.6f), (6, 11.2f), (6.2f, 8.8f),
            (7.4f, 6.8f), (8, 4.6f), (7, 2.6f), (4.8f, 2.4f), (3.1f, 4), (3.1f, 6.6f),
        ],
        Water = new Stroke(1.35f, (10.4f, 0.6f), (11.3f, 3.2f), (13.2f, 1.2f)),
        Slots =
        [
            (22.2f, 9.9f), (18.5f, 9.5f), (17.7f, 5.2f), (22.9f, 4.6f), (13.4f, 10.3f), (8.4f, 9.9f), (10.2f, 6.2f),
            (5.5f, 4.9f), (12.7f, 5.5f),
        ],
        Landmarks =
        [
            new("td_camp", new(0.2f, 11), Yaw: 160, Scale: 1.1f),
            new("td_wall_tower", new(0.6f, 6.6f), Yaw: 180, Scale: 1.1f, Radius: 0.7f),
        ],
    };
}
