/*
 * Translates between SDL's window and the engine, in both directions. Read first carries the
 * engine's wishes for text input and a waking screen to SDL, then drains the event queue, handing
 * each event to the window's part and the input's part in turn. SDL counts from the top left in
 * window units, the engine from the bottom left in pixels, so positions are flipped and scaled by
 * the density that ReportSize last stored. LookForQuit can run between two Reads without taking
 * events from them.
 */
using Quorrel.Engine.Input;
using SDL;
using static SDL.SDL3;

namespace Quorrel.Desktop;

/// <summary>
/// Passes a window's events on to the engine, and the engine's wishes back. Input is read from events, because
/// polling would lose a press and release inside one frame.
/// </summary>
internal sealed unsafe class WindowEvents(SDL_Window* window)
{
    /// <summary>Where a mouse that has left the window is said to be, so that nothing stays hovered.</summary>
    private static readonly Vector2 Outside = new(-10_000);

    /// <summary>
    /// The index is the number the engine knows a finger by, and null marks a number that is free.
    /// Entries are never removed, since that would renumber the fingers behind them.
    /// </summary>
    private readonly List<SDL_FingerID?> fingers = [];
    /// <summary>
    /// Stays at 1 until ReportSize has run, so a position read before that is not scaled.
    /// </summary>
    private float pixelsPerUnit = 1;
    private Rect? textArea;
    private bool keepsAwake;

    public void Read()
    {
        FollowTextInput();
        FollowKeepAwake();
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            PassOnWindowNews(next.Type);
            PassOnInput(next);
        }
    }

    /// <summary>
    /// Takes in what the system holds for the window, and requests a quit if a wish to quit is among it. Every event
    /// stays for <see cref="Read"/>: this only looks, from work that holds up a frame.
    /// </summary>
    public void LookForQuit()
    {
        // SDL_HasEvent sees only what is in the queue already, so the system's news has to be
        // fetched first. The quit event stays queued, so Read will call Quit for it again.
        SDL_PumpEvents();
        if (SDL_HasEvent(SDL_EventType.SDL_EVENT_QUIT))
        {
            Application.Quit();
        }
    }

    public void ReportSize()
    {
        int width;
        int height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        pixelsPerUnit = SDL_GetWindowPixelDensity(window);
        // The density above turns window units into pixels, while this scale is how large the
        // desktop wants things shown. It is kept at 1 or more, which also covers the 0 that SDL
        // returns on failure.
        Screen.Resize(width, height, Math.Max(SDL_GetWindowDisplayScale(window), 1));
    }

    private static MouseButton? ButtonOf(SDL_MouseButtonEvent click) => click.Button switch
    {
        SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
        SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
        _ => null,
    };

    private void PassOnWindowNews(SDL_EventType news)
    {
        switch (news)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                Application.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_RESIZED
                or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                ReportSize();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                // Both events share this case, so the comparison tells gained from lost; the next
                // case does the same for minimized.
                Application.SetFocused(news == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED or SDL_EventType.SDL_EVENT_WINDOW_RESTORED
                or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                Application.SetPaused(news == SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED);
                break;
        }
    }

    private void PassOnInput(SDL_Event input)
    {
        switch (input.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                InputQueue.MouseMove(ToScreen(input.motion.x, input.motion.y));
                break;
            // While the left button is held, the last position stands, so a drag that leaves the
            // window isn't thrown far away.
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE when !Mouse.IsHeld(MouseButton.Left):
                InputQueue.MouseMove(Outside);
                break;
            // A button that ButtonOf doesn't know gives null, fails the pattern and is dropped,
            // here and on release.
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when ButtonOf(input.button) is { } button:
                InputQueue.MouseDown(ToScreen(input.button.x, input.button.y), button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when ButtonOf(input.button) is { } button:
                InputQueue.MouseUp(ToScreen(input.button.x, input.button.y), button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL when input.wheel.y != 0:
                InputQueue.Wheel(input.wheel.y);
                break;
            // Keys without a counterpart in the engine are dropped. SDL repeats this event while a
            // key is held, and the repeats are passed on too.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyMap.KeyOf(input.key.key) is var key and not Key.None:
                InputQueue.KeyDown(key, KeyMap.ModifiersOf(input.key.mod));
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP:
                InputQueue.KeyUp(KeyMap.KeyOf(input.key.key));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                InputQueue.Text(input.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                PassOnFinger(input.tfinger, TouchPhase.Began);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                PassOnFinger(input.tfinger, TouchPhase.Moved);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
                PassOnFinger(input.tfinger, TouchPhase.Ended);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                PassOnFinger(input.tfinger, TouchPhase.Canceled);
                break;
        }
    }

    private void PassOnFinger(SDL_TouchFingerEvent touch, TouchPhase phase)
    {
        // A trackpad reports fingers too, but they are not on the picture.
        if (SDL_GetTouchDeviceType(touch.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
        {
            return;
        }

        int number = NumberOf(touch.fingerID);
        // Touches come as fractions of the window from its top left, so (0.25, 0.25) on a screen
        // of 800 by 600 becomes (200, 450).
        InputQueue.Finger(number, phase, new Vector2(touch.x, 1 - touch.y) * Screen.Size);
        // Written after the event is queued, so a finger's last event still has its number, which
        // is then free for the next finger.
        fingers[number] = phase is TouchPhase.Ended or TouchPhase.Canceled ? null : touch.fingerID;
    }

    /// <summary>The system's ids are arbitrary; ours are the lowest number that no other finger has.</summary>
    private int NumberOf(SDL_FingerID finger)
    {
        // Makes sure that the search below finds a free place if the finger is new.
        if (!fingers.Contains(null))
        {
            fingers.Add(null);
        }

        // IndexOf gives the first match, hence the lowest free number. If fingers 0 and 1 are down
        // and 0 lifts, the next one becomes 0 while the other stays 1.
        return fingers.IndexOf(fingers.Contains(finger) ? finger : null);
    }

    /// <summary>
    /// At a density of 2 and a screen height of 1200, the point (100, 50) becomes (200, 1100).
    /// </summary>
    private Vector2 ToScreen(float x, float y) => new(x * pixelsPerUnit, Screen.Height - y * pixelsPerUnit);

    private void FollowTextInput()
    {
        // SDL is told only when the area changes; null means that no text is wanted.
        if (textArea == Keyboard.TextInputArea)
        {
            return;
        }

        textArea = Keyboard.TextInputArea;
        if (textArea is not { } area)
        {
            SDL_StopTextInput(window);
            return;
        }

        // The reverse of ToScreen. The top edge is what counts here, so the height comes off as
        // well: with a screen height of 1200, Y 100, height 60 and density 2, y is 520.
        var fromTop = new SDL_Rect
        {
            x = (int)(area.X / pixelsPerUnit),
            y = (int)((Screen.Height - area.Y - area.Height) / pixelsPerUnit),
            w = (int)(area.Width / pixelsPerUnit),
            h = (int)(area.Height / pixelsPerUnit),
        };
        SDL_SetTextInputArea(window, &fromTop, cursor: 0);
        SDL_StartTextInput(window);
    }

    private void FollowKeepAwake()
    {
        // Starts out false, so SDL's screen saver setting is left alone until the engine first
        // asks to stay awake.
        if (keepsAwake != Screen.KeepAwake)
        {
            keepsAwake = Screen.KeepAwake;
            _ = keepsAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
        }
    }
}
