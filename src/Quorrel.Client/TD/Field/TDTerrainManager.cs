using Quorrel.Client.TD.Ground;
using Quorrel.Client.TD.Levels;
using Quorrel.Client.TD.Monsters;
using Quorrel.Engine.Navigation;
using Quorrel.Engine.Physics;
using static System.FormattableString;

namespace Quorrel.Client.TD.Field;

/// <summary>Builds the field of a level from its layout, one level at a time. The rules are the scripts'.</summary>
public sealed partial class TDTerrainManager : LuaBehaviour
{
    private const float PickDistance = 4000;

    [Exposed]
    public TDTerrain terrain = null!;

    [Exposed]
    public Transform lightTransform = null!;

    [Exposed]
    public Transform cameraTransform = null!;

    [Exposed]
    public SceneObject decoRoot = null!;

    [Exposed]
    public Transform pathContainer = null!;

    /// <summary>In the order in which they were built.</summary>
    [Exposed]
    public List<TDDeco> decoList = [];

    /// <summary>By <see cref="TDPathLine.index"/>.</summary>
    [Exposed]
    public List<TDPathLine> pathList = [];

    public NavigationSurface _normalSurface = null!;
    public NavigationSurface _bossSurface = null!;

    private readonly List<Transform> towerTransforms = [];
    private readonly List<TDMapArea> startAreas = [];
    private readonly List<Transform> startAreaTransforms = [];
    private TDMapArea? endArea;
    private int towerCount;

    [Exposed]
    [NotStored]
    public int MapWidth
    {
        get => TDTerrainUtils.MapWidth;
        set => TDTerrainUtils.MapWidth = value;
    }

    [Exposed]
    [NotStored]
    public int MapHeight
    {
        get => TDTerrainUtils.MapHeight;
        set => TDTerrainUtils.MapHeight = value;
    }

    public int startAreaCount => startAreas.Count;

    /// <summary>
    /// Sizes the terrain and numbers tower slots from 1 again. The arguments are those of the world map's call, and
    /// have no effect here.
    /// </summary>
    [Exposed]
    public void InitMap(int margin, int screenGridCount, float offsetScale)
    {
        LogCaller("TDTerrainManager InitMap stacktrace:");
        towerCount = 0;
        terrain.Initiate(MapWidth, MapHeight);
    }

    /// <summary>Replaces the field by that of the named level.</summary>
    [Exposed]
    public void LoadMapData(string name)
    {
        var layout = TDDecorateFullMap.GetData(name);
        LogCaller("TDTerrainManager InitMapData stacktrace:");
        ClearField();
        if (layout is null)
        {
            throw new ArgumentException($"There is no level \"{name}\".");
        }

        (MapWidth, MapHeight) = (layout.MapSizeX, layout.MapSizeZ);
        terrain.Initiate(MapWidth, MapHeight);
        Array.ForEach(layout._data, CreateDeco);
        PlaceCamera(layout);
        Array.ForEach(layout._paths, CreatePathLine);

        var goal = endArea ?? throw new InvalidOperationException($"The level \"{name}\" has no exit.");
        TDMonsterSpawner.Init(
            [.. startAreas], goal.Transform.Position, [_normalSurface.AgentType, _bossSurface.AgentType]);
    }

    /// <summary>The object with the collider of the first-built tower slot that the ray hits.</summary>
    [Exposed]
    public SceneObject? HitTestTowerPlace(Ray ray) => towerTransforms
        .Select(slot => slot.GetInChildren<BoxCollider>())
        .FirstOrDefault(box => box is not null && box.Raycast(ray, out _, PickDistance))?.SceneObject;

    [Exposed]
    public List<Transform> GetTowerTransforms() => towerTransforms;

    /// <summary>The roots of the entrances.</summary>
    [Exposed]
    public List<Transform> GetStartAreas() => startAreaTransforms;

    [Exposed]
    public List<TDPathLine> GetPathList() => pathList;

    [Exposed]
    public Transform? GetEndArea() => endArea?.Transform;

    protected override void Awake()
    {
        base.Awake();
        Log.Info("TDTerrainManager Awake starts:");
        terrain.manager = this;
        Shader.SetGlobalVector("_VertexShadowLightDir", new Vector4(lightTransform.Forward, 0));
    }

    private static void LogCaller(string heading)
    {
        Log.Info(heading);
        Log.Info(Environment.StackTrace);
    }

    private void ClearField()
    {
        foreach (var built in decoList.Concat<Component>(pathList))
        {
            built.OrNull()?.SceneObject.Destroy();
        }

        decoList.Clear();
        pathList.Clear();
        startAreas.Clear();
        startAreaTransforms.Clear();
        towerTransforms.Clear();
        endArea = null;
    }

    private void PlaceCamera(TDDecorateMapData layout)
    {
        var place = new Vector3(layout.CameraX, cameraTransform.Position.Y, layout.CameraZ);
        Log.Info(Invariant($"-----------------------------camera pos:{place.X},{place.Y},{place.Z}"));
        cameraTransform.Position = place;
    }

    private void CreatePathLine(TDPath path)
    {
        var instance = TDResManager.Instance.pathLinePrefab.Instantiate();
        instance.Transform.SetParent(pathContainer);
        var line = instance.Get<TDPathLine>()
            ?? throw new InvalidOperationException("The template of path lines has no TDPathLine.");
        line.index = path._index;

        // Listed first, so that the next load clears the line away even if its points are refused.
        var later = pathList.FindIndex(other => other.index > line.index);
        pathList.Insert(later < 0 ? pathList.Count : later, line);
        line.SetPathPoints(path._points);
        instance.SetActive(true);
    }
}
