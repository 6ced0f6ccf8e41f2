using Quorrel.Engine.Rendering.Pipeline;

namespace Quorrel.Engine.Rendering;

/// <summary>
/// Draws the scene from its object's place, looking along its forward axis; the object's scale does not count.
/// Viewport points run from 0 to 1 and screen points in pixels, both from the bottom left, and their z is the
/// distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>The first enabled camera whose object has the tag "MainCamera".</summary>
    public static Camera? Main => RenderContext.Current.Cameras.Find(static it => it.SceneObject.Tag == MainTag);

    /// <summary>Cameras draw from the lowest depth up.</summary>
    public float Depth { get; set; }

    public ClearMode ClearMode { get; set; }

    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>The layers that the camera sees.</summary>
    public int CullingMask { get; set; } = Layers.EverythingMask;

    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>The vertical angle of a perspective view, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float NearPlane { get; set; } = 0.3f;

    public float FarPlane { get; set; } = 1000;

    /// <summary>What the camera draws into; the screen when null.</summary>
    public RenderTexture? Target
    {
        get => field.OrNull();
        set;
    }

    /// <summary>Whether transparent surfaces and image effects can read the depth of the opaque ones.</summary>
    public bool DepthTexture { get; set; }

    /// <summary>Whether edges are smoothed. Only a camera that clears to a colour can do so.</summary>
    public bool AntiAliasing { get; set; } = true;

    public RenderingPath RenderingPath { get; set; }

    public int PixelWidth => Target?.Width ?? Screen.Width;

    public int PixelHeight => Target?.Height ?? Screen.Height;

    public float Aspect => (float)PixelWidth / PixelHeight;

    public Matrix4x4 ViewMatrix => Projections.View(Transform.Position, Transform.Rotation);

    public Matrix4x4 ProjectionMatrix => Orthographic
        ? Projections.Orthographic(Vector2.Zero, HalfSizeAt(1), NearPlane, FarPlane)
        : Projections.Perspective(HalfSizeAt(1), NearPlane, FarPlane);

    private Vector3 PixelsPerViewport => new(PixelWidth, PixelHeight, 1);

    /// <summary>The enabled cameras, from the lowest depth up.</summary>
    public static List<Camera> All()
    {
        List<Camera> cameras = [];
        CollectAll(cameras);
        return cameras;
    }

    /// <summary>Fills an empty list as <see cref="All"/> would.</summary>
    public static void CollectAll(List<Camera> cameras) => RenderContext.Current.CollectCameras(cameras);

    /// <summary>Draws now, with listeners and effects, even if the camera is disabled.</summary>
    public void Render() => RenderContext.Current.CameraPainter.Paint(this);

    /// <summary>Takes over another camera's settings and its place in the world.</summary>
    public void CopyFrom(Camera other)
    {
        Depth = other.Depth;
        ClearMode = other.ClearMode;
        BackgroundColor = other.BackgroundColor;
        CullingMask = other.CullingMask;
        Orthographic = other.Orthographic;
        OrthographicSize = other.OrthographicSize;
        FieldOfView = other.FieldOfView;
        NearPlane = other.NearPlane;
        FarPlane = other.FarPlane;
        Target = other.Target;
        DepthTexture = other.DepthTexture;
        AntiAliasing = other.AntiAliasing;
        RenderingPath = other.RenderingPath;
        Transform.Position = other.Transform.Position;
        Transform.Rotation = other.Transform.Rotation;
    }

    public Vector3 WorldToViewport(Vector3 point)
    {
        Vector3 seen = Transform.InverseTransformDirection(point - Transform.Position);

        // A point level with a perspective camera has no place in the picture.
        Vector2 offset = seen.Z == 0 && !Orthographic ? Vector2.Zero : seen.AsVector2() / HalfSizeAt(seen.Z);
        return new Vector3((offset + Vector2.One) / 2, seen.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point)
    {
        Vector2 offset = (point.AsVector2() * 2 - Vector2.One) * HalfSizeAt(point.Z);
        return Transform.Position + Transform.TransformDirection(new Vector3(offset, point.Z));
    }

    public Vector3 WorldToScreen(Vector3 point) => ViewportToScreen(WorldToViewport(point));

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(ScreenToViewport(point));

    public Vector3 ViewportToScreen(Vector3 point) => point * PixelsPerViewport;

    public Vector3 ScreenToViewport(Vector3 point) => point / PixelsPerViewport;

    /// <summary>The ray from the near plane through a point of the picture.</summary>
    public Ray ViewportRay(Vector2 point)
    {
        Vector2 spread = Orthographic ? Vector2.Zero : (point * 2 - Vector2.One) * HalfSizeAt(1);
        Vector3 direction = Transform.TransformDirection(Vector3.Normalize(new Vector3(spread, 1)));
        return new Ray(ViewportToWorld(new Vector3(point, NearPlane)), direction);
    }

    /// <inheritdoc cref="ViewportRay"/>
    public Ray ScreenRay(Vector2 point) => ViewportRay(point / PixelsPerViewport.AsVector2());

    protected override void OnEnable() => RenderContext.Current.Cameras.Add(this);

    protected override void OnDisable() => RenderContext.Current.Cameras.Remove(this);

    private Vector2 HalfSizeAt(float distance) => new Vector2(Aspect, 1)
        * (Orthographic ? OrthographicSize : distance * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2));
}
