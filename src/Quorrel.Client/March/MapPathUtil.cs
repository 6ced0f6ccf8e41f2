using MarchSimulator;
using Quorrel.Client.Assets;
using Quorrel.Client.Terrain;
using Path = MarchSimulator.Path;

namespace Quorrel.Client.March;

/// <summary>The scripts' way to draw a march, and the cache of the routes that they asked for.</summary>
public static class MapPathUtil
{
    /// <summary>How far drawn points are lifted off the ground.</summary>
    public const float Y_SPACE = 0.01f;

    private const string LineTemplate = "PathLine.prefab";
    private const string ParentName = "Paths";

    private static readonly PathMatSetting[] MAT_SETTINGS = [new("patharrow.png", widthPixel: 1, heightPixel: 1)];

    /// <summary>The object below which all drawers lie.</summary>
    public static SceneObject PathParent => Current.Parent = Current.Parent.OrNull() ?? new SceneObject(ParentName);

    private static SceneObject LineRes => Current.Template = Current.Template.OrNull()
        ?? BundleManager.Instance.GetAsset<SceneObject>(LineTemplate)
        ?? throw new InvalidOperationException($"Routes need \"{LineTemplate}\", which is missing.");

    private static Routes Current => Runtime.Local<Routes>();

    /// <summary>Makes a new drawer for a march; null when it has fewer than two waypoints.</summary>
    /// <param name="pt">The cells that the army passes: x0, z0, x1, z1 and so on.</param>
    /// <param name="endDatas">Two values from 0 to 3 that tell routes between the same cells apart.</param>
    /// <param name="isSelfArmy">Whether the route follows the cells, rather than going straight.</param>
    /// <param name="isSpy">Whether the route is one straight line, whoever it belongs to.</param>
    [Exposed]
    public static PathDrawer? Draw(int[]? pt, int[] endDatas, bool isSelfArmy, bool isSpy)
    {
        var template = LineRes;
        if (!Path.HasWaypoints(pt))
        {
            return null;
        }

        var id = IdOf(pt, endDatas, isSelfArmy, isSpy);
        var route = CreatePathData(id, pt, endDatas, isSelfArmy, isSpy);
        var instance = template.Instantiate(PathParent.Transform);
        instance.Name = FormattableString.Invariant($"Path_{id}");
        var drawer = instance.GetOrAdd<PathDrawer>();
        drawer.SetData(route!);
        return drawer;
    }

    /// <summary>The route of an id, built at its first request and kept for good; null without two waypoints.</summary>
    public static Path? CreatePathData(ulong id, int[]? pt, int[]? endDatas, bool isSelfArmy, bool isSpy)
    {
        if (!Path.HasWaypoints(pt))
        {
            return null;
        }

        if (!Current.ById.TryGetValue(id, out var route))
        {
            route = new Path();
            route.SetData(id, pt, endDatas, isSelfArmy, isSpy);
            Current.ById.Add(id, route);
        }

        return route;
    }

    /// <summary>Puts a point just above the ground.</summary>
    public static void CalY(ref Vector3 point) => point.Y = TerrainUtils.CalY(point.X, point.Z) + Y_SPACE;

    /// <summary>The repeats of the route texture in one world unit of a line of some width.</summary>
    public static float GetXFactor(float width) => MAT_SETTINGS[0].GetXFactor(width);

    /// <summary>Moves a point along one of the <see cref="Directions"/> to the edge of a rectangle.</summary>
    public static void GetCrossPoint(int minX, int maxX, int minZ, int maxZ, int direction, ref int x, ref int z)
    {
        if (!Directions.X_STEP.TryGetValue(direction, out var xStep))
        {
            return;
        }

        var zStep = Directions.Z_STEP[direction];
        var steps = Math.Min(StepsToEdge(x, xStep, minX, maxX), StepsToEdge(z, zStep, minZ, maxZ));
        (x, z) = (x + (steps * xStep), z + (steps * zStep));
    }

    private static int StepsToEdge(int position, int step, int min, int max) => step switch
    {
        > 0 => max - position,
        < 0 => position - min,
        _ => int.MaxValue,
    };

    /// <summary>
    /// Packs a request. The waypoints between the first and the last are left out, so two requests that differ only
    /// there share the route of the earlier one.
    /// </summary>
    private static ulong IdOf(int[] pt, int[] endDatas, bool isSelfArmy, bool isSpy) => (ulong)(
        ((long)pt.Length << 54)
        + ((long)pt[0] << 42)
        + ((long)pt[1] << 30)
        + ((long)pt[^2] << 18)
        + ((long)pt[^1] << 6)
        + ((long)endDatas[0] << 4)
        + ((long)endDatas[1] << 2)
        + (isSelfArmy ? 2 : 0)
        + (isSpy ? 1 : 0));

    /// <summary>A route texture and its proportions.</summary>
    public readonly struct PathMatSetting(string name, int widthPixel, int heightPixel)
    {
        private readonly float factor = (float)heightPixel / widthPixel;

        public string TextureName => name;

        public float GetXFactor(float width) => factor / width;
    }

    /// <summary>The routes of the running engine, and what new ones are made from.</summary>
    private sealed class Routes
    {
        public Dictionary<ulong, Path> ById { get; } = [];

        public SceneObject? Template { get; set; }

        public SceneObject? Parent { get; set; }
    }
}
