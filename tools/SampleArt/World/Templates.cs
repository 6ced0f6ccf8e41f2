using static System.FormattableString;

namespace SampleArt.World;

/// <summary>Writes the object templates that put the terrain's meshes on renderers.</summary>
internal static class Templates
{
    /// <summary>A template of one mesh.</summary>
    public static string Single(string name, string mesh, string material) =>
        $$"""{ "name": "{{name}}", "components": [{{Renderer(mesh, material)}}] }""" + "\n";

    /// <summary>A template whose children are pieces; the terrain gives them their theme's material.</summary>
    public static string Pieces(string name, IEnumerable<(string Name, string Mesh, int Yaw)> pieces)
    {
        var children = pieces.Select(piece => "    " + Piece(piece.Name, piece.Mesh, piece.Yaw));
        return $"{{\n  \"name\": \"{name}\",\n  \"children\": [\n{string.Join(",\n", children)}\n  ]\n}}\n";
    }

    private static string Piece(string name, string mesh, int yaw) =>
        Invariant($$"""{ "name": "{{name}}", "rotation": [0, {{yaw}}, 0], "components": [{{Renderer(mesh)}}] }""");

    private static string Renderer(string mesh, string? material = null) => material is null
        ? $$"""{ "type": "MeshRenderer", "mesh": "@{{mesh}}.glb" }"""
        : $$"""{ "type": "MeshRenderer", "mesh": "@{{mesh}}.glb", "material": "@{{material}}.mat" }""";
}
