namespace Quorrel.Engine.Device;

/// <summary>The surface that the cameras draw on, in pixels from its bottom left.</summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public static int Width => State.Width;

    public static int Height => State.Height;

    public static Vector2 Size => new(Width, Height);

    /// <summary>Pixels to one of the desktop's units; above 1 on a high-density display.</summary>
    public static float Density => State.Density;

    /// <summary>The part that no notch or system bar covers.</summary>
    public static Rect SafeArea => State.SafeArea ?? new Rect(0, 0, Width, Height);

    /// <summary>Whether the display is kept from dimming; the window follows it each frame.</summary>
    public static bool KeepAwake
    {
        get => State.KeepAwake;
        set => State.KeepAwake = value;
    }

    private static ScreenState State => Runtime.Local<ScreenState>();

    /// <summary>Called by the window, or by a test, between frames.</summary>
    public static void Resize(int width, int height, float density = 1, Rect? safeArea = null) =>
        (State.Width, State.Height, State.Density, State.SafeArea) =
            (Math.Max(width, 1), Math.Max(height, 1), density, safeArea);

    /// <summary>The screen of the running engine.</summary>
    private sealed class ScreenState
    {
        public int Width { get; set; } = DefaultWidth;

        public int Height { get; set; } = DefaultHeight;

        public float Density { get; set; } = 1;

        public Rect? SafeArea { get; set; }

        public bool KeepAwake { get; set; }
    }
}
