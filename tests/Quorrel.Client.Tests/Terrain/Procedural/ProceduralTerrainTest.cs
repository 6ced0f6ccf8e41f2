/*
 * Prepares the content, camera and terrain that the procedural tests share. The constructor writes
 * the bundle's files, starts the local content from them, adds the claims script and only then
 * creates the terrain from its prefab. Tests change the view through Show, which scales, aims and
 * steps once, and read results through MeshOf.
 */
using System.Runtime.InteropServices;
using Quorrel.Client.Assets;
using Quorrel.Client.Terrain.Procedural;
using Quorrel.Packer;

namespace Quorrel.Client.Tests.Terrain.Procedural;

/// <summary>
/// The base of tests that drive a procedural terrain: a map of 100 cells a side with a black square from 43 to 57, seen
/// through a window of 20 cells.
/// </summary>
public abstract class ProceduralTerrainTest : ScriptTest
{
    protected const float ReliefSize = 0.2f;

    protected ProceduralTerrainTest()
    {
        Write("plain.mat", """{ "shader": "Unlit/Transparent" }""");
        Write("Border.prefab", """{ "components": [{ "type": "TerrainBoundary" }] }""");
        Write("TerrianOutline.prefab", """{ "components": [{ "type": "MeshRenderer", "material": "@plain.mat" }] }""");
        Write("Terrain.prefab", """
            { "components": [{ "type": "Terrian", "lua": "Claims", "groundMesh": "#Ground", "gridMesh": "#Grid" }],
              "children": [
                { "name": "Ground", "components": [{ "type": "TerrianMesh" }] },
                { "name": "Grid",
                  "components": [{ "type": "MeshRenderer", "material": "@plain.mat" }, { "type": "GridMesh" }] }] }
            """);
        // The text write only yields the path; the bytes of a real image then replace the empty
        // file.
        File.WriteAllBytes(Write("dashes.png", ""), new Texture(2, 2).EncodePng());
        // The content is built from the files on disk, so they must be written before this.
        ResManager.StartLocal(LocalContent.Build(Engine.Folder["content"]));
        // A cell is taken if its column equals the script global takenColumn; until a test sets
        // that global it is nil, and no cell is taken.
        AddScript(
            "Claims", "return { IsIntersect = function(self, x, z) return self.terrian and x == takenColumn end }");

        Eye = new SceneObject("Eye") { Tag = "MainCamera" }.Add<Camera>();
        Eye.FieldOfView = 30;
        Eye.Transform.EulerAngles = new Vector3(50, 20, 0);
        Terrain = Create();
    }

    protected Camera Eye { get; }

    protected Terrian Terrain { get; }

    /// <summary>
    /// Packs the floats as their raw bytes in the machine's order, the form in which claims and
    /// polygons are passed.
    /// </summary>
    protected static StringBytes Blob(params ReadOnlySpan<float> numbers) => new([.. MemoryMarshal.AsBytes(numbers)]);

    protected static Mesh MeshOf(Component component) => component.Get<MeshRenderer>()!.Mesh!;

    /// <summary>
    /// Every terrain is a separate instance of the same prefab. Two subs halve each cell, and the
    /// black area of 10 with a margin of 2 on either side spans the 14 cells from 43 to 57. The
    /// relief is set before Initiate.
    /// </summary>
    protected static Terrian Create(float reliefSize = ReliefSize, float unitSize = 1)
    {
        var terrain = BundleManager.Instance.GetAsset<SceneObject>("Terrain.prefab")!.Instantiate().Get<Terrian>()!;
        terrain.Scale = reliefSize;
        terrain.Initiate(
            subs: 2, configWidth: 100, configHeight: 100, kingdomSize: 4, blckAreaSize: 10, unitSize, margin: 2,
            gridWidth: 20, gridHeight: 20, maxScale: 3, unusableRate: 0.2f, offsetScale: 0.5f);
        return terrain;
    }

    /// <summary>Points the camera at a place, from as far as suits the terrain's zoom.</summary>
    protected void Aim(float x, float z) =>
        Eye.Transform.Position = new Vector3(x, 0, z) - (Eye.Transform.Forward * 12 * Terrain.Zoom);

    /// <summary>
    /// The scale comes first because Aim reads the zoom that the terrain accepted, which is capped
    /// at 3; the step then builds the meshes for the new view.
    /// </summary>
    protected void Show(float x, float z, float zoom = 1)
    {
        Terrain.SetScale(zoom, x, z);
        Aim(x, z);
        Engine.Step();
    }

    private string Write(string name, string text) => Engine.Folder.Write($"content/bundles/realm/{name}", text);
}
