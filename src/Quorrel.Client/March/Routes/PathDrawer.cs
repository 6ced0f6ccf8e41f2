using Quorrel.Client.Batches;
using Quorrel.Client.March;
using Quorrel.Engine.Rendering.Lines;

namespace MarchSimulator;

/// <summary>
/// Shows the part of a route that lies near the map window. An own army's route is redrawn when the window moves;
/// those of others are redrawn on every tick, since they bend where their army is.
/// </summary>
public sealed class PathDrawer : Component
{
    private const float DEFAULT_W = 0.2f;
    private const float DLINE_W = 0.11f;
    private const int DirectCornerVertices = 3;
    private const float ScrollPerSpeed = -8;

    private readonly PropertyBlock propertyBlock = new();

    [Stored]
    private LineRenderer? pathRenderer;
    private Path? pathData;
    private bool active = true;
    private Color color = Color.White;
    private float width = DEFAULT_W;
    private float speed = 1;

    /// <summary>Where another player's army is, once the scripts have said so.</summary>
    private Vector3? dPos;

    /// <summary>Set to false to keep what was drawn last; reads true only while the route is also visible.</summary>
    [Exposed]
    [NotStored]
    public bool Active
    {
        get => active && IsVisible;
        set => active = value;
    }

    /// <summary>Whether some of the route is near enough to the window to be drawn.</summary>
    [Exposed]
    public bool IsVisible { get; private set; }

    [Exposed]
    [NotStored]
    public Color Color
    {
        get => color;
        set
        {
            if (!value.IsNearly(color))
            {
                Line.StartColor = Line.EndColor = color = value;
            }
        }
    }

    [NotStored]
    public float Width
    {
        get => width;
        set
        {
            Line.WidthMultiplier = width = value;
            PushShaderProperties();
        }
    }

    /// <summary>How fast the texture scrolls toward the route's end.</summary>
    [Exposed]
    [NotStored]
    public float Speed
    {
        get => speed;
        set
        {
            speed = value;
            PushShaderProperties();
        }
    }

    private LineRenderer Line => pathRenderer ??= SceneObject.GetOrAdd<LineRenderer>();

    public void SetData(Path route)
    {
        (pathData, speed, IsVisible) = (route, 1, true);
        Width = route.IsSelfArmy ? DEFAULT_W : DLINE_W;
        if (route.IsSelfArmy)
        {
            UpdateManager.Instance.RegistUpdate(Redraw);
        }
        else
        {
            Line.CornerVertices = DirectCornerVertices;
            UpdateManager.Instance.RegistForceUpdate(Redraw);
        }

        Redraw();
    }

    /// <summary>
    /// Says where another player's army is; its route shows nothing until then. All drawers of the route bend there.
    /// </summary>
    [Exposed]
    public void SetDLineStart(float x, float y, float z)
    {
        if (pathData is not { IsSelfArmy: false, Lines: [PathLineDirect behind, PathLineDirect ahead] })
        {
            return;
        }

        dPos = new Vector3(x, y, z);
        behind.SetTo(x, y, z);
        behind.CompareY();
        behind.CalABC();
        ahead.SetFrom(x, y, z);
        ahead.CompareY();
        ahead.CalABC();
    }

    [Exposed]
    public void DestroySelf() => SceneObject.Destroy();

    protected override void OnDestroy()
    {
        UpdateManager.Live?.UnRegistUpdate(Redraw);
        UpdateManager.Live?.UnRegistForceUpdate(Redraw);
    }

    private static bool Clip(PathLineDirect line, out Vector3 start, out Vector3 end)
    {
        var window = UpdateManager.Instance;
        return line.GetCrossPos(window.MinX, window.MinZ, window.Size, out start, out end);
    }

    private void PushShaderProperties()
    {
        propertyBlock.SetFloat("_XFactor", MapPathUtil.GetXFactor(width));
        propertyBlock.SetFloat("_Speed", speed * ScrollPerSpeed);
        Line.SetPropertyBlock(propertyBlock);
    }

    private void Redraw()
    {
        // The ticker may still call a drawer that an earlier subscriber of the same tick destroyed.
        if (!IsAlive || !active || pathData is not { IsEmpty: false } route)
        {
            return;
        }

        switch (route.Lines)
        {
            case [PathLineDirect only]:
                Show(Clip(only, out var start, out var end) ? [start, end] : []);
                break;
            case [PathLineDirect behind, PathLineDirect ahead]:
                DrawAroundArmy(behind, ahead);
                break;
            default:
                DrawRunsInScreen(route);
                break;
        }
    }

    private void DrawRunsInScreen(Path route)
    {
        var first = Array.Find(route.Lines, PathLineMethod.IsInScreen);
        var last = Array.FindLast(route.Lines, PathLineMethod.IsInScreen);
        Show(first is null || last is null ? [] : route.AllPoses.AsSpan(first.StartIndex..last.EndIndex));
    }

    private void DrawAroundArmy(PathLineDirect behind, PathLineDirect ahead)
    {
        if (dPos is not { } army)
        {
            return;
        }

        var seesBehind = Clip(behind, out var start, out var behindEnd);
        var seesAhead = Clip(ahead, out var aheadStart, out var end);
        Show((seesBehind, seesAhead) switch
        {
            (true, true) => [start, army, end],
            (true, false) => [start, behindEnd],
            (false, true) => [aheadStart, end],
            _ => [],
        });
    }

    private void Show(ReadOnlySpan<Vector3> points)
    {
        Line.SetPoints(points);
        IsVisible = !points.IsEmpty;
    }
}
