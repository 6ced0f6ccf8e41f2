namespace MarchSimulator;

/// <summary>
/// The map's throttled ticker. It holds the window of cells that the terrain shows, and tells route drawers and
/// monsters when to move. It outlives scenes, so subscribers must leave when they are disabled or destroyed.
/// </summary>
public sealed class UpdateManager : Component
{
    public const int UPDATE_FREQUENCY = 8;
    public const float MIN_DELTA = 1f / UPDATE_FREQUENCY;

    private float delta;
    private int formerX = -1;
    private int formerZ = -1;
    private int formerSize = -1;

    /// <summary>Hears a tick.</summary>
    public delegate void UpdateDelegate();

    /// <summary>Raised when the window has changed, at most <see cref="UPDATE_FREQUENCY"/> times a second.</summary>
    public event UpdateDelegate? OnDrawerUpdate;

    /// <summary>Raised in every frame, but for a pause of <see cref="MIN_DELTA"/> after each drawing event.</summary>
    public event UpdateDelegate? OnForceUpdate;

    public static UpdateManager Instance => Live ?? Create();

    /// <summary>The ticker if there is one. Subscribers leave through this, lest they make one at shutdown.</summary>
    public static UpdateManager? Live => Singleton<UpdateManager>.Instance;

    /// <summary>The window's first column.</summary>
    public int MinX { get; set; }

    /// <summary>The window's first row.</summary>
    public int MinZ { get; set; }

    /// <summary>The window's side in cells.</summary>
    public int Size { get; set; }

    /// <summary>Half the window's side at the last drawing event.</summary>
    public float ViewSize { get; private set; }

    /// <summary>The x of the window's centre at the last drawing event.</summary>
    public float ScreenX { get; private set; }

    /// <summary>The z of the window's centre at the last drawing event.</summary>
    public float ScreenZ { get; private set; }

    /// <summary>The square of <see cref="ViewSize"/>.</summary>
    public float MaxDistance { get; private set; }

    public void RegistUpdate(UpdateDelegate callback) => OnDrawerUpdate = OnDrawerUpdate - callback + callback;

    public void RegistForceUpdate(UpdateDelegate callback) => OnForceUpdate = OnForceUpdate - callback + callback;

    public void UnRegistUpdate(UpdateDelegate callback) => OnDrawerUpdate -= callback;

    public void UnRegistForceUpdate(UpdateDelegate callback) => OnForceUpdate -= callback;

    protected override void Update()
    {
        if ((OnDrawerUpdate is null && OnForceUpdate is null) || Camera.Main is null)
        {
            return;
        }

        delta += Time.DeltaTime;
        if (delta < MIN_DELTA)
        {
            return;
        }

        Raise(OnForceUpdate);

        // The gathered time is kept while the window rests, which is what raises the force event in every frame.
        if ((MinX, MinZ, Size) != (formerX, formerZ, formerSize))
        {
            Redraw();
        }
    }

    private static UpdateManager Create()
    {
        var home = new SceneObject(nameof(UpdateManager));
        home.KeepAcrossScenes();
        return Singleton<UpdateManager>.Instance = home.Add<UpdateManager>();
    }

    private static void Raise(UpdateDelegate? callbacks)
    {
        foreach (var callback in Delegate.EnumerateInvocationList(callbacks))
        {
            Guarded.Call(static subscriber => subscriber(), callback);
        }
    }

    private void Redraw()
    {
        ViewSize = Size / 2f;
        ScreenX = MinX + ViewSize;
        ScreenZ = MinZ + ViewSize;
        MaxDistance = ViewSize * ViewSize;
        Raise(OnDrawerUpdate);

        // Read after the event, since a subscriber may have moved the window.
        (delta, formerX, formerZ, formerSize) = (0, MinX, MinZ, Size);
    }
}
