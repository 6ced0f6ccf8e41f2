namespace Quorrel.Client.Terrain.Procedural;

// The window of sub-cells: where it lies, and what the camera sees of it.
public sealed partial class Terrian
{
    // The part of the viewport that counts as seen. Hills show from beyond the picture's edge, most of all from below.
    private static readonly Vector2 ViewportMin = new(-0.3f, -0.24f);
    private static readonly Vector2 ViewportMax = new(1.3f, 1.03f);

    private Camera? mainCamera;
    private bool hasWindow;
    private int maxScale;
    private float offsetScale;
    private float minLeft;
    private float minTop;
    private float maxRight;
    private float maxBottom;

    /// <summary>How many times its size at zoom 1 the window covers, along each side.</summary>
    public float Zoom { get; private set; } = 1;

    /// <summary>The window's first sub-cell column.</summary>
    public int LeftSub { get; private set; }

    /// <summary>The window's first sub-cell row.</summary>
    public int TopSub { get; private set; }

    /// <summary>The window's first cell column.</summary>
    [Exposed]
    public int LeftGrid => GridOf(LeftSub);

    /// <summary>The window's first cell row.</summary>
    [Exposed]
    public int TopGrid => GridOf(TopSub);

    /// <summary>The side of one of the window's cells in world units, at the present zoom.</summary>
    public float UnitSize => OriginUnitSize * Zoom;

    /// <summary>The side of one of the window's sub-cells in world units, at the present zoom.</summary>
    public float UnitSubSize => OriginUnitSize / Subs * Zoom;

    internal int Subs { get; private set; } = 1;

    internal int GridWidth { get; private set; }

    internal int GridHeight { get; private set; }

    internal VisibleRows VisibleSubs { get; private set; } = new(0, 0);

    private int SubRows => (Subs * GridHeight) + 1;

    private int SubColumns => (Subs * GridWidth) + 1;

    /// <summary>Zooms, no further than the largest zoom, and puts the focus on a world point.</summary>
    [Exposed]
    public void SetScale(float scale, float worldX, float worldZ)
    {
        Zoom = scale > 0 ? Math.Min(scale, maxScale) : throw new ArgumentException("The zoom must be above zero.");
        SetPosition(worldX, worldZ, forceUpdate: true);
    }

    /// <summary>Puts the focus on a world point; false if the window stays where it is.</summary>
    [Exposed]
    public bool MoveTo(float x, float z) => SetPosition(x, z, forceUpdate: false);

    /// <inheritdoc cref="MoveTo"/>
    public bool SetPosition(float x, float z, bool forceUpdate)
    {
        var left = (int)MathF.Floor((x / UnitSubSize) - (offsetScale * SubColumns));
        var top = (int)MathF.Floor((z / UnitSubSize) - (offsetScale * SubRows));
        if (!activeGrid && IsAtLimit(x, z))
        {
            gridMesh.FadeIn(OverlayFade.BorderFlashSeconds);
            gridMesh.MoveTo(left, top);
        }

        if (!forceUpdate && hasWindow && (left, top) == (LeftSub, TopSub))
        {
            return false;
        }

        (LeftSub, TopSub, hasWindow) = (left, top, true);
        Transform.Position = new Vector3(x, 0, z);
        needRefresh = true;
        return true;
    }

    /// <summary>Whether any part of a rectangle of map cells was in view at the last refresh.</summary>
    [Exposed]
    public bool IsRectVisible(int left, int top, int width, int height)
    {
        const int Slack = 2;
        return IsSubVisible(
            (int)MathF.Floor(InSubs(left) - LeftSub),
            (int)MathF.Floor(InSubs(top) - TopSub),
            (int)MathF.Ceiling(InSubs(width) + Slack),
            (int)MathF.Ceiling(InSubs(height) + Slack));
    }

    /// <summary>Whether the first corner of a map cell is in view.</summary>
    public bool IsGridVisible(int left, int top) =>
        IsSubVisible((int)MathF.Round(InSubs(left) - LeftSub), (int)MathF.Round(InSubs(top) - TopSub));

    /// <summary>Whether a sub-cell, counted from the window's first, is in view.</summary>
    public bool IsSubVisible(int xSub, int zSub) => VisibleSubs.Contains(xSub, zSub);

    /// <summary>Whether any part of a rectangle of the window's sub-cells is in view.</summary>
    public bool IsSubVisible(int left, int top, int width, int height) =>
        VisibleSubs.Overlaps(left, top, width, height);

    /// <summary>The map cell in which a row or column of sub-cells begins.</summary>
    internal int GridOf(int sub) => (int)(Zoom * sub / Subs);

    /// <summary>The run of columns that are seen, along a row that is given in clip space.</summary>
    private static (int First, int Last) SeenRun(Vector4 start, Vector4 step, int columns)
    {
        // Being seen is four linear inequalities, so each side of the picture cuts the row at one place.
        var (room, growth) = (RoomToEdges(start), RoomToEdges(step));
        var (first, last) = (0f, columns - 1f);
        for (var edge = 0; edge < 4; edge++)
        {
            var crossing = -room[edge] / growth[edge];
            if (growth[edge] > 0)
            {
                first = Math.Max(first, MathF.Ceiling(crossing));
            }
            else if (growth[edge] < 0)
            {
                last = Math.Min(last, MathF.Floor(crossing));
            }
            else if (room[edge] < 0)
            {
                return default;
            }
        }

        return first <= last ? ((int)first, (int)last) : default;
    }

    /// <summary>How far inside the left, lower, right and upper edge of the seen area a clip-space point is.</summary>
    private static Vector4 RoomToEdges(Vector4 clip)
    {
        var viewport = (clip.AsVector2() + new Vector2(clip.W)) / 2;
        var (low, high) = (viewport - (ViewportMin * clip.W), (ViewportMax * clip.W) - viewport);
        return new Vector4(low, high.X, high.Y);
    }

    private float InSubs(int cells) => (float)cells * Subs / Zoom;

    private void SetFocusLimits(int margin)
    {
        minLeft = ((GridWidth / 2f) - margin) * OriginUnitSize;
        minTop = ((GridHeight / 2f) - margin) * OriginUnitSize;
        maxRight = (ConfigWidth * OriginUnitSize) - minLeft;
        maxBottom = (ConfigHeight * OriginUnitSize) - minTop;
    }

    private bool IsAtLimit(float x, float z) => x <= minLeft || x >= maxRight - 1 || z <= minTop || z >= maxBottom - 1;

    private void UpdateVisibleRows()
    {
        var toClip = mainCamera!.ViewMatrix * mainCamera.ProjectionMatrix;
        var unit = UnitSubSize;
        var step = Vector4.Transform(new Vector4(unit, 0, 0, 0), toClip);
        for (var row = 0; row < SubRows; row++)
        {
            var firstCentre = new Vector3(LeftSub + 0.5f, 0, TopSub + row + 0.5f) * unit;
            VisibleSubs[row] = SeenRun(Vector4.Transform(firstCentre, toClip), step, SubColumns);
        }
    }
}
