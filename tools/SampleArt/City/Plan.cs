/*
 * Holds the places of everything in the city as fixed data on the plane of X and Z, with the
 * ground at height 0. Ground builds from the island, the streets, the square and the fields, and
 * Sea measures its shore from the same island, so a change here moves them together. The fields
 * are filled in from top to bottom and build on each other: the island gives the harbour, which
 * gives the dock and the end of its street. Streets pass through Course, which rounds their
 * corners.
 */
using SampleArt.Models;

namespace SampleArt.City;

/// <summary>The plan of the city, from which both its ground and the scripts' layout table are made.</summary>
internal static class Plan
{
    /// <summary>
    /// Negative, since the ground is at 0; the island takes the same distance as a positive 0.7.
    /// </summary>
    public const float SeaLevel = -0.7f;
    public const float SquareRadius = 2.5f;

    public static readonly Island Island = new(new Vector2(16, 12.5f), -SeaLevel, facet: 1, seed: 4);
    public static readonly Vector3 Square = new(0, 0, -0.5f);
    public static readonly Vector3 Perch = new(6.6f, 0, 5.8f);
    /// <summary>
    /// Must stay below Island and above Buildings and HarbourStreet. Read too early, it would still
    /// be zero and put the dock in the middle of the city.
    /// </summary>
    public static readonly Vector3 Harbour = Island.Coast(0.47f) + new Vector3(0, 0, 0.3f);
    /// <summary>
    /// Ground takes the first two by index, one for wheat and one for vegetables.
    /// </summary>
    public static readonly Vector3[] Fields = [new(-11.6f, 0, -2.2f), new(-9.4f, 0, -5.2f)];

    public static readonly Plot[] Buildings =
    [
        new("castle", 0, 6, Scale: 1.9f),
        new("well", Square.X, Square.Z),
        new("inn", -4.6f, 1.3f),
        new("market", 4.6f, 0.9f),
        new("barracks", 10.4f, 2.6f, Yaw: 205, Scale: 1.1f),
        new("farm", -10.8f, 2.8f, Yaw: 160, Scale: 1.1f),
        new("windmill", -7, 5.8f, Yaw: 165, Scale: 1.2f),
        new("house_b", -7.3f, 1.6f, Yaw: 170),
        new("house_a", 7.4f, 1.3f, Yaw: 190),
        new("house_a", -2.9f, -4.1f, Yaw: 172),
        new("house_c", -5.5f, -3.7f, Yaw: 168),
        new("house_b", 2.9f, -4.2f, Yaw: 186),
        new("house_c", 5.5f, -3.9f, Yaw: 190),
        new("house_a", 8.2f, -3.3f, Yaw: 205),
        new("camp", 11.8f, -2.6f, Yaw: 200, Scale: 1.2f),
        new("gate", 0, -8),
        new("wall", -2.2f, -8),
        new("wall", -4.2f, -8),
        new("wall", 2.2f, -8),
        new("wall", 4.2f, -8),
        new("wall_tower", -5.5f, -8),
        new("wall_tower", 5.5f, -8),
        new("dock", Harbour.X, Harbour.Z),
    ];

    /// <summary>
    /// Like the three other streets that meet the square, this one starts 1.8 from its centre. That
    /// is inside the radius of 2.5, so the higher paving covers the blunt end.
    /// </summary>
    public static readonly Vector3[] WestStreet = Course((-1.8f, -0.5f), (-5, -0.8f), (-8, -0.3f), (-10.2f, 1.4f));
    public static readonly Vector3[] EastStreet = Course((1.8f, -0.5f), (5, -1.1f), (8, -0.7f), (10, 1.8f));
    public static readonly Vector3[] CastleStreet = Course((0, 1.3f), (0, 3.3f));
    public static readonly Vector3[] Lane = Course((-6.4f, -5.1f), (-3, -5.8f), (3, -5.9f), (6, -5.5f), (9, -4.6f));
    /// <summary>
    /// The last two points share their X, so the street still runs straight into the dock once its
    /// corners are cut: the corner 1.2 before the end moves to 0.9, then to 0.675.
    /// </summary>
    public static readonly Vector3[] HarbourStreet =
        Course((0, -2.3f), (0, -8), (0.2f, -9.6f), (Harbour.X, Harbour.Z + 1.2f), (Harbour.X, Harbour.Z));

    public static readonly Vector3[][] Streets = [WestStreet, EastStreet, CastleStreet, Lane, HarbourStreet];

    /// <summary>Ways along the streets that lead round the well, to be walked there and back.</summary>
    public static readonly Vector3[][] Walks =
    [
        [.. Enumerable.Reverse(WestStreet), .. Course((-1, -1.6f), (1, -1.6f)), .. EastStreet],
        [.. Enumerable.Reverse(CastleStreet), .. Course((1.3f, 0.3f), (1.3f, -1.3f)), .. HarbourStreet],
        [.. Enumerable.Reverse(WestStreet), new(-1.1f, 0, 0.7f), .. CastleStreet],
        Lane,
    ];

    public static readonly Vector3[] Flags =
        [new(-1.3f, 0, 2.4f), new(1.3f, 0, 2.4f), new(-1.3f, 0, -9.2f), new(2.4f, 0, -9.4f), new(8.6f, 0, 0.5f)];

    /// <summary>A loop round the island that keeps clear of the dock.</summary>
    public static Vector3[] ShipCourse =>
        Array.ConvertAll(Solids.Ring(default, 1, 24), point => new Vector3(point.X * 21, SeaLevel, point.Z * 18.5f));

    /// <summary>A line through the given points, its corners cut twice to round them.</summary>
    private static Vector3[] Course(params (float X, float Z)[] points) =>
        CutCorners(CutCorners(Array.ConvertAll(points, point => new Vector3(point.X, 0, point.Z))));

    /// <summary>
    /// Keeps both ends and replaces each corner by two points, a quarter of the way to either
    /// neighbour, so n points become 2n - 2: four turn into six, and into ten the second time. A
    /// line of two comes back unchanged; a shorter one throws.
    /// </summary>
    private static Vector3[] CutCorners(Vector3[] line) =>
    [
        line[0],
        .. Enumerable.Range(1, line.Length - 2).SelectMany(corner => new[]
        {
            Vector3.Lerp(line[corner], line[corner - 1], 0.25f), Vector3.Lerp(line[corner], line[corner + 1], 0.25f),
        }),
        line[^1],
    ];
}
