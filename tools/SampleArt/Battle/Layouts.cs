using static System.FormattableString;

namespace SampleArt.Battle;

/// <summary>Writes the levels as the asset from which the game builds them.</summary>
internal static class Layouts
{
    /// <summary>From where the camera of Battlefield.prefab, at its height and pitch, sees the whole map.</summary>
    private static readonly Vector2 CameraPlace = new(Level.Width / 2f, -12.9f);

    public static string ToAsset(IEnumerable<Level> levels) => $$"""
        // Written by tools/SampleArt: change Battle/Levels.cs there, not this file.
        {
          "type": "TDDecorateFullMap",
          "_datas": {{Json.List(levels.Select(Layout), depth: 1)}}
        }

        """;

    private static string Layout(Level level)
    {
        Prop[] washes = [new(level.WaterName, default), new(level.RoadName, default)];
        Prop[] props = [.. washes, .. level.Props, .. new Planter(level).Plant()];

        // Only one line goes on along the trunk, where two would march out of step.
        var paths = level.Routes.Select((route, index) =>
            Path(index == 0 ? route.Corners : route.Corners[..(level.Branches[index].Length + 1)], index));
        return Invariant($$"""
            {
              "_name": "{{level.Name}}", "_mapSizeX": {{Level.Width}}, "_mapSizeZ": {{Level.Depth}},
              "_cameraX": {{CameraPlace.X}}, "_cameraZ": {{CameraPlace.Y}},
              "_paths": {{Json.List(paths, depth: 1)}},
              "_data": {{Json.List(props.Select(Decoration), depth: 1)}}
            }
            """);
    }

    private static string Path(Vector2[] corners, int index)
    {
        var points = Json.List(corners.Select(at => $"{{ {Place(at)} }}"), depth: 0, perLine: 3);
        return Invariant($$"""{ "_index": {{index + 1}}, "_points": {{points}} }""");
    }

    private static string Decoration(Prop prop)
    {
        var scale = Stored(prop.Scale);
        return Invariant($$"""
            { "_decoName": "{{prop.Template}}", {{Place(prop.At)}}, "_angleY": {{Stored(prop.Yaw)}},
              "_scaleX": {{scale}}, "_scaleY": {{scale}}, "_scaleZ": {{scale}} }
            """);
    }

    private static string Place(Vector2 at) => Invariant($"\"_posX\": {Stored(at.X)}, \"_posZ\": {Stored(at.Y)}");

    private static int Stored(float value) => (int)MathF.Round(value * 1000);
}
