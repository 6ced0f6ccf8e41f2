/*
 * Builds a small battlefield out of text assets for the tests that derive from it. The constructor
 * writes levels, prefabs, materials and navigation data to the engine's content folder, packs that
 * folder and starts the resource manager on it, then instantiates the field prefab and hands its
 * TDTerrainManager to Lua. The order matters, since packing takes in what has been written by
 * then. No level is loaded yet: a test does that itself, through Field or a script.
 */
using Quorrel.Client.Assets;
using Quorrel.Client.March.MeshFrames;
using Quorrel.Client.TD.Field;
using Quorrel.Client.TD.Monsters;
using Quorrel.Packer;

namespace Quorrel.Client.Tests.TD;

/// <summary>
/// The base of tests on a small battlefield, which is the Lua global "field". The level "bend" has a road that runs
/// east from (1, 2) to (9, 2) and north to the exit at (9, 9); bosses keep to its outer edge.
/// </summary>
public abstract class BattlefieldTest : ScriptTest
{
    /// <summary>
    /// Positions, angles and scales of decorations and path points are in thousandths, so a _posX
    /// of 1500 is 1.5 and an _angleY of -90000 a quarter turn; camera values are plain units. An
    /// omitted position is 0 and an omitted scale 1. In "bend" the exits, the tower bases and the
    /// repeated path index 1 are there to test order. "endless" has no exit, and "haunted" names a
    /// decoration that has no template.
    /// </summary>
    private const string Levels = """
        { "type": "TDDecorateFullMap", "_datas": [
          { "_name": "bend", "_mapSizeX": 10, "_mapSizeZ": 8, "_cameraX": 5.5, "_cameraZ": -3,
            "_data": [
              { "_decoName": "td_road" },
              { "_decoName": "td_enter_exit", "_posX": 1000, "_posZ": 2000 },
              { "_decoName": "td_enter_exit", "_posX": 5000, "_posZ": 2000 },
              { "_decoName": "td_exit" },
              { "_decoName": "td_exit", "_posX": 9000, "_posZ": 9000 },
              { "_decoName": "td_towerBase", "_posX": 6000, "_posZ": 5000 },
              { "_decoName": "td_towerBase", "_posX": 3000, "_posZ": 5000 },
              { "_decoName": "tree", "_posX": 1500, "_posY": 250, "_posZ": 7000, "_angleY": -90000, "_scaleY": 3000 } ],
            "_paths": [
              { "_index": 3, "_points": [{}, { "_posX": 10000 }, { "_posX": 10000, "_posZ": 10000 }] },
              { "_index": 1, "_points": [{ "_posX": 1000 }, {}] },
              { "_index": 2, "_points": [{ "_posX": 2000 }, {}] },
              { "_index": 1, "_points": [{ "_posX": 3000 }, {}] } ] },
          { "_name": "yard", "_mapSizeX": 2, "_mapSizeZ": 2,
            "_data": [{ "_decoName": "td_towerBase" }, { "_decoName": "td_enter_exit" }, { "_decoName": "td_exit" }] },
          { "_name": "endless", "_data": [{ "_decoName": "tree" }] },
          { "_name": "haunted", "_data": [{ "_decoName": "tree" }, { "_decoName": "ghost" }] } ] }
        """;

    /// <summary>
    /// A value such as "#Eye" points to the object of that name in the prefab, a bare "#" to the
    /// object that holds the component, and "@" to an asset by file name. The eye's height of 20
    /// stays when a level places the camera.
    /// </summary>
    private const string Battlefield = """
        { "components": [
            { "type": "TDResManager" }, { "type": "TDCacheManager", "meshFlashMat": "@flash.mat" },
            { "type": "TDTerrainManager", "terrain": "#Terrain", "lightTransform": "#", "cameraTransform": "#Eye",
              "decoRoot": "#", "pathContainer": "#", "_normalSurface": "#Normal", "_bossSurface": "#Boss" } ],
          "children": [
            { "name": "Eye", "tag": "MainCamera", "position": [0, 20, 0], "components": [{ "type": "Camera" }] },
            { "name": "Normal", "components": [{ "type": "NavigationSurface" }] },
            { "name": "Boss", "components": [{ "type": "NavigationSurface", "agentType": 7 }] },
            { "name": "Terrain",
              "components": [{ "type": "TDTerrain", "groundMesh": "#Ground", "gridMesh": "#Grid" }] },
            { "name": "Ground", "components": [{ "type": "TDGroundMesh" }] },
            { "name": "Grid", "components": [{ "type": "TDGridMesh" }] } ] }
        """;

    private const string Renderer = """{ "type": "MeshRenderer", "material": "@plain.mat" }""";
    /// <summary>
    /// A fragment, not an object: it has to stand inside braces, after a comma.
    /// </summary>
    private const string Area = """ "children": [{ "components": [{ "type": "TDMapArea", "_x": 0, "_z": 0 }] }] """;

    protected BattlefieldTest()
    {
        // Content must be complete before the next line packs it. A test that writes more
        // afterwards has to relaunch the engine and pack again.
        WriteContent();
        ResManager.StartLocal(LocalContent.Build(Engine.Folder["content"]));
        new SceneObject().Add<MeshFramePlayerManager>();
        Field = BundleManager.Instance.GetAsset<SceneObject>("field.prefab")!.Instantiate().Get<TDTerrainManager>()!;
        SetGlobal("field", Field);
    }

    protected static TDMonsterSpawner Spawner => TDMonsterSpawner.Instance;

    protected TDTerrainManager Field { get; }

    /// <summary>What the script is told when the call fails.</summary>
    protected static string ErrorOf(string call) =>
        Assert.IsType<string>(Run($"return select(2, pcall(function() {call} end))"));

    /// <summary>
    /// The folder below bundles decides which bundle a file belongs to, so the same name can be
    /// written to different ones.
    /// </summary>
    protected string Write(string name, string text, string bundle = "battle") =>
        Engine.Folder.Write($"content/bundles/{bundle}/{name}", text);

    /// <summary>
    /// An L of two polygons that share the edge between vertices 1 and 4, which joins the eastward
    /// leg to the northward one. The outer sides stay at z = 1 and x = 10, and the inner corner
    /// sets the width. Invariant formatting keeps 9.5 from being written as 9,5, which would split
    /// it into two numbers.
    /// </summary>
    private static string Road(float innerX, float innerZ) => FormattableString.Invariant($$"""
        { "type": "NavigationData", "polygons": [[0, 1, 4, 5], [1, 2, 3, 4]], "vertices":
          [[0, 0, 1], [10, 0, 1], [10, 0, 10], [{{innerX}}, 0, 10], [{{innerX}}, 0, {{innerZ}}], [0, 0, {{innerZ}}]] }
        """);

    private void WriteContent()
    {
        Write("td_map_data.asset", Levels);
        Write("field.prefab", Battlefield);
        Write("plain.mat", """{ "shader": "Mobile/Diffuse" }""", "looks");
        Write("flash.mat", """{ "shader": "Unlit/Texture" }""");
        Write("TD_MoveAgent.prefab", """{ "components": [{ "type": "TDMonsterMoveAgent" }] }""");
        Write("TDPathLine.prefab", """
            { "components": [
              { "type": "LineRenderer", "material": "@plain.mat" }, { "type": "TDPathLine", "lineRender": "#" } ] }
            """);
        // The two monsters cover both ways to animate: the ogre has an Animator, the imp a frame
        // player with its own frame asset.
        Write("ogre.prefab", $$"""{ "components": [{ "type": "Animator" }, {{Renderer}}] }""");
        Write("imp.prefab", """{ "components": [{ "type": "MeshFramePlayer", "_modelName": "imp" }] }""");
        Write("imp.asset", """{ "type": "MeshAnimationFrameResource" }""");

        Write("tree.prefab", $$"""{ "name": "tree", "scale": 2, "components": [{{Renderer}}] }""", "td_decos_p");
        Write("td_enter_exit.prefab", $$"""{ "name": "td_enter_exit", {{Area}} }""", "td_decos_p");
        Write("td_exit.prefab", $$"""{ "name": "td_exit", {{Area}} }""", "td_decos_p");
        // Levels ask for td_towerBase, so the object's name counts and not the file's. The
        // collider is what a ray can hit.
        Write("slot.prefab", """{ "name": "td_towerBase", "components": [{ "type": "BoxCollider" }] }""", "td_decos_p");
        Write("td_road.prefab", """{ "name": "td_road" }""", "td_roads_p");
        // An inner corner at (8, 3) leaves a road two units wide; the one at (9.5, 1.5) below
        // leaves a strip of half a unit along the outer side.
        Write("td_road_n.asset", Road(innerX: 8, innerZ: 3));
        Write("td_road_b.asset", Road(innerX: 9.5f, innerZ: 1.5f));
    }
}
