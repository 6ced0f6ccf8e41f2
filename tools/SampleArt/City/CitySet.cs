/*
 * Writes the city's meshes and sea textures, and a Lua table of positions for the scripts. The
 * table is read from the same Plan that Greenery keeps clear of, so buildings and walks in the
 * scripts agree with the planted island. Layout assembles the table from small helpers that each
 * return finished Lua text.
 */
using static System.FormattableString;

namespace SampleArt.City;

/// <summary>The city's island and greenery, and the table that tells the scripts what stands where on it.</summary>
internal sealed class CitySet : IArtSet
{
    private const int PointsPerLine = 5;

    public string Name => "city";

    public void Draw(ContentFolder content)
    {
        content.Write($"{Folders.City}/city_ground.glb", Model.Of(Ground.Build));
        content.Write($"{Folders.City}/city_greenery.glb", Model.Of(Greenery.Build));
        content.Write($"{Folders.City}/city_shore.png", Sea.Shore());
        content.Write($"{Folders.City}/city_waves.png", Sea.Waves());
        content.Write($"{Folders.Scripts}/City/Layout.lua", Layout());
    }

    /// <summary>
    /// Numbers are formatted invariantly, as a decimal comma from the machine's culture would split
    /// one Lua value in two.
    /// </summary>
    private static string Layout() => Invariant($$"""
        -- Written by tools/SampleArt together with the city's ground: change City/Plan.cs there, not this file.
        -- A point is { x, z }. The ground lies at height 0, and a yaw of 180 faces south.
        return {
            seaLevel = {{Plan.SeaLevel}},
            perch = {{Point(Plan.Perch)}},
            buildings = {
                {{string.Join("\n        ", Plan.Buildings.Select(Building))}}
            },
            flags = {{Points(Plan.Flags, depth: 1)}},
            shipCourse = {{Points(Plan.ShipCourse, depth: 1)}},
            walks = {
                {{string.Join(",\n        ", Plan.Walks.Select(walk => Points(walk, depth: 2)))}},
            },
        }

        """);

    /// <summary>
    /// Each entry brings its own comma, so the buildings are joined by line breaks alone, unlike
    /// the walks.
    /// </summary>
    private static string Building(Plot plot) => Invariant(
        $"{{ model = \"{plot.Model}\", at = {Point(plot.Position)}, yaw = {plot.Yaw}, scale = {plot.Scale} }},");

    /// <summary>
    /// The height is dropped and the rest rounded to hundredths: (1.236, 5, 2) gives { 1.24, 2 }.
    /// </summary>
    private static string Point(Vector3 point) => Invariant($"{{ {point.X:0.##}, {point.Z:0.##} }}");

    /// <summary>
    /// The depth is that of the closing brace, at four spaces a level. Seven points make lines of
    /// five and two; the comma after the last is valid Lua.
    /// </summary>
    private static string Points(Vector3[] points, int depth)
    {
        var indent = new string(' ', 4 * depth);
        var lines = points.Select(Point).Chunk(PointsPerLine)
            .Select(line => $"{indent}    {string.Join(", ", line)},\n");
        return $"{{\n{string.Concat(lines)}{indent}}}";
    }
}
