/*
 * Writes the smallest local content that a tile terrain can load, starts the resource manager on
 * it, and hands a derived test class a live terrain manager. The constructor runs before each
 * test, because xUnit makes a new instance of the class for each one. A test then sets a map up
 * with Show, moves the window with MoveTo, and looks at the result through Ground and CellAt. The
 * current map is static state, so loading another replaces it.
 */
using Quorrel.Client.Assets;
using Quorrel.Client.Terrain.Cells;
using Quorrel.Client.Terrain.Tiles;
using Quorrel.Client.Terrain.Tiles.View;
using Quorrel.Packer;

namespace Quorrel.Client.Tests.Terrain;

/// <summary>The base of tests that drive a tile terrain, on the least content that it accepts.</summary>
public abstract class TileTerrainTest : ScriptTest
{
    /// <summary>A decoration of 2 by 3 cells.</summary>
    protected const uint Hedge = 36;

    /// <summary>A decoration of one cell. Its name sorts first by character codes, but not as text.</summary>
    protected const uint Tree = 37;

    private const string Renderer = """ "components": [{ "type": "MeshRenderer" }] """;
    private const string Tinted =
        """{ "components": [{ "type": "MeshRenderer", "material": "@mat_deco_wood.mat" }] }""";
    private const string Material = """{ "shader": "Mobile/Diffuse" }""";

    protected TileTerrainTest()
    {
        // The order counts: the build reads the files written here, and the prefab comes from the
        // content that StartLocal puts in use.
        WriteContent();
        ResManager.StartLocal(LocalContent.Build(Engine.Folder["content"]));
        // Lua reads takenColumn at each call. Until a test sets that global it is nil, which
        // equals no x, so no cell is taken.
        AddScript("World/Claims", "return { IsIntersect = function(self, x, z) return x == takenColumn end }");
        Manager = TerrainAssets.Load<SceneObject>("TileTerrain.prefab").Instantiate().Get<TerrainManager>()!;
    }

    protected TerrainManager Manager { get; }

    protected MyTerrain Window => Manager.terrain;

    protected Mesh Ground => Window.groundMesh.Get<MeshRenderer>()!.Mesh!;

    /// <summary>Shows cells 0 to 9 of a flat map of 20 cells a side, with some cells changed.</summary>
    protected TerrainMapData Show(params (int X, int Z, uint Word)[] cells)
    {
        // The map must be current before InitMap. A window of 10 cells with an offset of half its
        // size then starts at 5 - 10 * 0.5 = 0.
        var map = Words.Map(20, cells);
        Manager.InitMap(20, kingdomSize: 0, blackAreaSize: 0, margin: 0, screenGridCount: 10, offsetScale: 0.5f);
        Window.SetScale(1, 5, 5);
        Engine.Step();
        return map;
    }

    protected void MoveTo(float x, float z)
    {
        Window.MoveTo(x, z);
        Engine.Step();
    }

    /// <summary>
    /// The key holds x in the upper 16 bits and z in the lower: (1, 2) gives 65538.
    /// </summary>
    protected TerrainAutoGrid CellAt(int x, int z) => Manager.autoGrids[z | (x << 16)];

    private static string Pieces(IEnumerable<string> names)
    {
        var children = names.Select(name => $$"""{ "name": "{{name}}", {{Renderer}} }""");
        return $$"""{ "children": [{{string.Join(",", children)}}] }""";
    }

    private void WriteContent()
    {
        string[] endings = ["", "_2_1", "_2_2", "_3_1", "_3_2", "_3_3"];
        Write("mesh_highLow.prefab", Pieces(
            from code in Enumerable.Range(1, 14)
            from prefix in new[] { "r0", "r00" }
            from ending in endings
            select $"{prefix}{code}{ending}"));
        Write("mesh_slope.prefab", Pieces(["s3", "s30", "s12", "s120"]));
        foreach (var name in new[] { "TileTerrain.prefab", "TerrainCache.prefab" })
        {
            Write(name, File.ReadAllText(Repository.PathOf($"content/bundles/world/{name}")));
        }

        for (var n = 1; n <= 3; n++)
        {
            Write($"mat_ground_{n}.mat", Material);
            Write($"mat_highLow_{n}.mat", Material);
            Write($"mat_lowItem_{n}.mat", Material);
            Write($"effect_lowItem_{n}.prefab", $$"""{ "name": "effect{{n}}" }""");
        }

        Write("map_grid.mat", Material);
        Write("mat_heath_5.mat", Material);
        Write("mat_plain_4.mat", Material, "terrainmats_ground_p");
        Write("mat_deco_wood.mat", Material, "terrainmats_deco_p");
        Write("hedge_23.prefab", $$"""{ "name": "hedge_23", {{Renderer}} }""", "terraindeco_01_p");
        Write("Tree.prefab", Tinted, "terraindeco_01_p");
        // Words are hexadecimal: 7a0 is Words.Flat and 7c0 is Words.High(15). The counts fit maps
        // of 3 by 12 and 2 by 2 cells, and the second word of the broken map cannot be parsed.
        Write("strip.txt", string.Join(',', Enumerable.Repeat("7a0", 3 * 12)));
        Write("hills.txt", string.Join(',', Enumerable.Repeat("7c0", 4)));
        Write("broken.txt", "7a0,oops");

        var picture = new Texture(1, 1);
        foreach (var stem in new[] { "deco_wood", "terrain1_r", "terrain3_r", "terrain4_g" })
        {
            // Write makes the file and returns its path; the PNG bytes then replace the empty
            // text.
            File.WriteAllBytes(Write($"tex_{stem}_2.png", "", "terrainstage_2_p"), picture.EncodePng());
        }
    }

    private string Write(string name, string text, string bundle = "world") =>
        Engine.Folder.Write($"content/bundles/{bundle}/{name}", text);
}
