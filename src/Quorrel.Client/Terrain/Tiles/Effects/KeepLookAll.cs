using Quorrel.Toolkit.Sprites;
using Quorrel.Toolkit.Widgets;

namespace Quorrel.Client.Terrain.Tiles.Effects;

/// <summary>
/// Keeps its camera centred on a group of objects and just wide of them, and frames them with a sprite.
/// </summary>
public sealed class KeepLookAll : Component
{
    /// <summary>This and everything below it is kept in view.</summary>
    public Transform TargetGroup = null!;
    public Sprite ZoneSprite = null!;

    /// <summary>Pixels of the screen's width to keep free.</summary>
    public int MerginX;

    /// <summary>Pixels of the screen's height to keep free.</summary>
    public int MerginY;

    /// <summary>World units that the camera moves forward in a frame for each free pixel.</summary>
    private const float CameraForwardRate = 0.001f;

    private static readonly Vector2 CenterViewport = new(0.5f, 0.5f);
    private static readonly Plane Ground = new(Vector3.UnitY, 0);

    private List<Transform> targets = [];
    private Camera myCamera = null!;
    private WidgetRoot? uiRoot;

    protected override void Start()
    {
        targets = TargetGroup.SceneObject.GetAllInChildren<Transform>();
        myCamera = Get<Camera>() ?? throw new InvalidOperationException($"{this} needs a camera beside it.");
        uiRoot = WidgetRoot.Above(ZoneSprite.SceneObject);
    }

    protected override void Update()
    {
        targets.RemoveAll(static target => !target.IsAlive);
        if (targets.Count > 0)
        {
            var zone = ZoneOnScreen();
            Outline(zone);
            Pan(zone);
            Dolly(zone);
        }
    }

    private Rect ZoneOnScreen()
    {
        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        foreach (var target in targets)
        {
            var point = myCamera.WorldToScreen(target.Position).AsVector2();
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return Rect.FromCorners(min, max);
    }

    private void Outline(Rect zone)
    {
        var units = uiRoot?.UnitsPerPixel ?? 1;
        var (left, top) = (zone.X * units, (Screen.Height - zone.YMax) * units);
        ZoneSprite.SetScreenRect((int)left, (int)top, (int)(zone.Width * units), (int)(zone.Height * units));
    }

    private void Pan(Rect zone)
    {
        var (looking, wanted) = (myCamera.ViewportRay(CenterViewport), myCamera.ScreenRay(zone.Center));
        if (looking.Hits(Ground, out var toLooking) && wanted.Hits(Ground, out var toWanted))
        {
            Transform.Position += (wanted.PointAt(toWanted) - looking.PointAt(toLooking)) with { Y = 0 };
        }
    }

    private void Dolly(Rect zone)
    {
        var free = Math.Min(Screen.Width - MerginX - zone.Width, Screen.Height - MerginY - zone.Height);
        Transform.Position += Transform.Forward * free * CameraForwardRate;
    }
}
