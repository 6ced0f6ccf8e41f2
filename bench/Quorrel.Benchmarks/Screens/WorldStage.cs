using Quorrel.Client.Terrain;
using Quorrel.Client.Terrain.Cells;
using Quorrel.Client.Terrain.Tiles;
using Quorrel.Client.Terrain.Tiles.View;

namespace Quorrel.Benchmarks.Screens;

/// <summary>
/// The sample's terrain and map camera in the running engine, as the world screen sets them up. A smaller map is a
/// corner of the full one, so that a pan crosses the same cells on both.
/// </summary>
internal sealed class WorldStage
{
    public const int FullSize = 1200;

    /// <summary>The frames of one way round the square that the camera pans along.</summary>
    public const int Lap = 4 * Side;

    private const int Side = 100;
    private const int Corner = 80;
    private const float CameraDistance = 35;

    private readonly MyTerrain window;
    private readonly Camera camera;
    private int frame;

    public WorldStage(int mapSize)
    {
        SampleContent.Start("World/Claims.lua", "World/MapCamera.lua", "Util/GroundGestures.lua");
        var manager = SampleContent.Spawn("TileTerrain.prefab").Get<TerrainManager>()!;
        camera = SampleContent.Spawn("MapView.prefab").GetInChildren<Camera>()!;
        window = manager.terrain;
        window.mapCamera = camera;

        manager.LoadMapData("continent", FullSize);
        var text = TerrainMapData.GetMapData(mapSize);
        TerrainMapData.ReleaseData();
        TerrainUtils.MapColSize = TerrainUtils.MapRowSize = mapSize;
        TerrainMapData.SetMapMode(isMain: true, needUpdate: false);
        TerrainMapData.LoadMapData(text, mapSize, mapSize);

        manager.InitMap(mapSize, kingdomSize: 0, blackAreaSize: 0, margin: 0, screenGridCount: 60, offsetScale: 0.5f);
        PlaceCamera();
        window.SetScale(1, Focus.X, Focus.Z);
    }

    public (int X, int Z) Focus { get; private set; } = (Corner, Corner);

    public void PanOneCell()
    {
        Focus = (frame++ % Lap / Side) switch
        {
            0 => (Focus.X + 1, Focus.Z),
            1 => (Focus.X, Focus.Z + 1),
            2 => (Focus.X - 1, Focus.Z),
            _ => (Focus.X, Focus.Z - 1),
        };
        PlaceCamera();
        window.MoveTo(Focus.X, Focus.Z);
    }

    private void PlaceCamera() =>
        camera.Transform.Position = new Vector3(Focus.X, 0, Focus.Z) - (camera.Transform.Forward * CameraDistance);
}
