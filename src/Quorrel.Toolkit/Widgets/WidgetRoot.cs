namespace Quorrel.Toolkit.Widgets;

/// <summary>
/// The panel at the top of an interface. It scales itself so that the design's shorter side just fits the window's
/// shorter side as an orthographic camera of size 1 sees it, and takes the window's shape, so that anchors find the
/// window's edges. A portrait window thus keeps the design's text size, and lays the interface out narrower.
/// </summary>
public sealed class WidgetRoot : Panel
{
    /// <summary>How far along z an interface's camera sees, either way: roots 10 apart do not see each other.</summary>
    private const float CameraReach = 4;

    private const float CameraHeight = 2;

    public int DesignWidth { get; set; } = 1280;

    public int DesignHeight { get; set; } = 720;

    /// <summary>
    /// The least pixels to a unit, however small the window: below it a text of the usual sizes cannot be read, and
    /// an interface that no longer fits is the lesser harm.
    /// </summary>
    public float LeastPixelsPerUnit { get; set; } = 2f / 3;

    /// <summary>How many screen pixels one unit of the interface covers.</summary>
    public float PixelsPerUnit => Math.Max(
        Math.Min(ScreenSize.X, ScreenSize.Y) / Math.Max(Math.Min(DesignWidth, DesignHeight), 1),
        LeastPixelsPerUnit);

    public float UnitsPerPixel => 1 / PixelsPerUnit;

    public override Rect LocalRect => Rect.FromCorners(ScreenSize * UnitsPerPixel / -2, ScreenSize * UnitsPerPixel / 2);

    internal PixelGrid Pixels => new(PixelsPerUnit, ScreenSize / 2);

    private static Vector2 ScreenSize => new(Math.Max(Screen.Width, 1), Math.Max(Screen.Height, 1));

    /// <summary>The root on or above an object.</summary>
    public static WidgetRoot? Above(SceneObject member) => member.GetInParents<WidgetRoot>();

    /// <summary>Makes a root with a camera that draws it and delivers its events.</summary>
    /// <param name="z">Where the interface stands; keep it 10 away from any other.</param>
    public static WidgetRoot Create(string name, float cameraDepth, float z)
    {
        var host = new SceneObject(name) { Layer = Layers.UI };
        host.Transform.Position = new Vector3(0, 0, z);

        var eye = new SceneObject("Camera", host.Transform);
        eye.Add<Camera>(FrameInterface).Depth = cameraDepth;
        eye.Add<EventCamera>();
        return host.Add<WidgetRoot>();
    }

    internal void FitWindow()
    {
        var size = Vector2.Round(LocalRect.Size);
        SetSize((int)size.X, (int)size.Y);
        Transform.LocalScale = new Vector3(CameraHeight / LocalRect.Height);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        FitWindow();
    }

    private static void FrameInterface(Camera camera)
    {
        camera.Orthographic = true;
        camera.OrthographicSize = CameraHeight / 2;
        camera.NearPlane = -CameraReach;
        camera.FarPlane = CameraReach;
        camera.ClearMode = ClearMode.Depth;
        camera.CullingMask = 1 << Layers.UI;
    }
}
