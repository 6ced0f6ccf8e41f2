using Quorrel.Desktop.OpenGL;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Quorrel.Desktop;

/// <summary>
/// The window and its OpenGL context. It is opened before the engine starts and disposed after it ends, since the
/// engine frees its textures and meshes in that context.
/// </summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const int SmallestSide = 240;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GlDevice device;
    private readonly WindowEvents events;
    private readonly bool isOffscreen;

    private GameWindow(SDL_Window* window, SDL_GLContextState* context, WindowOptions options)
    {
        this.window = window;
        this.context = context;
        isOffscreen = options.Offscreen;
        device = new GlDevice(GL.GetApi(name => SDL_GL_GetProcAddress(name)), options.Smoothing);
        events = new WindowEvents(window);
        SDL_SetWindowMinimumSize(window, SmallestSide, SmallestSide);
        SDL_GL_SetSwapInterval(1);
    }

    /// <summary>Whether there is a desktop to show a window on.</summary>
    public static bool HasDisplay => !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>The frames that the window's display shows in a second; zero if it does not say.</summary>
    internal float RefreshRate
    {
        get
        {
            SDL_DisplayMode* mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window));
            return mode is null ? 0 : mode->refresh_rate;
        }
    }

    /// <summary>
    /// What a shown window's sizes are multiplied by: where windows are measured in pixels, the desktop's scale is ours
    /// to apply; elsewhere this is 1.
    /// </summary>
    private static float DesktopScale => Math.Max(SDL_GetDisplayContentScale(SDL_GetPrimaryDisplay()), 1);

    /// <exception cref="WindowException">There is no display, or no OpenGL 3.3.</exception>
    public static GameWindow Open(WindowOptions options)
    {
        StartVideo(options);
        SDL_Window* window = CreateWindow(options);
        SDL_GLContextState* context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is null)
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            throw new WindowException("Quorrel needs OpenGL 3.3, which this machine's graphics driver does not offer.");
        }

        return new GameWindow(window, context, options);
    }

    /// <summary>Makes this the screen, the graphics device and the clipboard of the running engine.</summary>
    public void Attach()
    {
        Graphics.Use(device);
        Runtime.Current.QuitWatch = events.LookForQuit;
        if (!isOffscreen)
        {
            Clipboard.Install(new SystemClipboard());
        }

        events.ReportSize();
    }

    /// <summary>
    /// Asks for a new size, as a player who drags the window's edge would; the engine hears of it from the window's
    /// events, in the next <see cref="ReadEvents"/>. A desktop may refuse or change the size.
    /// </summary>
    /// <returns>The pixels that the window has now.</returns>
    public Vector2 Resize(int width, int height)
    {
        float scale = isOffscreen ? 1 : DesktopScale;
        SDL_SetWindowSize(window, (int)(width * scale), (int)(height * scale));
        SDL_SyncWindow(window);
        int pixelWidth;
        int pixelHeight;
        SDL_GetWindowSizeInPixels(window, &pixelWidth, &pixelHeight);
        return new Vector2(pixelWidth, pixelHeight);
    }

    /// <summary>Tells the engine what has happened since the last call. Comes before each frame.</summary>
    public void ReadEvents() => events.Read();

    /// <summary>Shows what the frame drew.</summary>
    public void Present()
    {
        RenderTexture picture = Graphics.ScreenTarget;
        if (isOffscreen || Application.IsPaused || !picture.IsCreated)
        {
            device.FinishFrame();
            return;
        }

        device.CopyToWindow(picture);
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static void StartVideo(WindowOptions options)
    {
        SDL_ResetHint(SDL_HINT_VIDEO_DRIVER);
        if (options.Offscreen && OperatingSystem.IsLinux())
        {
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen"u8, SDL_HintPriority.SDL_HINT_OVERRIDE);
        }

        // The engine makes a finger of the mouse itself, and would see each press twice.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0"u8);
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1"u8);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new WindowException($"Quorrel cannot open a window here ({SDL_GetError()}).");
        }
    }

    private static SDL_Window* CreateWindow(WindowOptions options)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(
            SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);

        // The window's own buffer only ever receives a finished picture.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        if (options.Offscreen)
        {
            const SDL_WindowFlags Unseen = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
            return SDL_CreateWindow(options.Title, options.Width, options.Height, Unseen);
        }

        const SDL_WindowFlags Shown = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        float scale = DesktopScale;
        return SDL_CreateWindow(options.Title, (int)(options.Width * scale), (int)(options.Height * scale), Shown);
    }
}
