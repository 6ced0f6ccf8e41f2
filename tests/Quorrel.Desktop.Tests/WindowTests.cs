/*
 * Opens a real window on an X server of the test's own and checks what the engine makes of input,
 * resizing and copying that come from other programs. The constructor sets up display, window and
 * engine, in that order. Tests then send xdotool commands through Drive, which relies on RunUntil
 * to step the engine, present the picture and read window events until a condition holds.
 */
using System.Diagnostics;
using Quorrel.Engine.Input;

namespace Quorrel.Desktop.Tests;

public sealed class WindowTests : IDisposable
{
    private const string Title = "QuorrelUnderTest";
    /// <summary>
    /// With --sync the search waits until the window exists, and the commands chained after it
    /// address the window found as %1.
    /// </summary>
    private const string FindWindow = $"search --sync --name {Title}";

    private readonly VirtualDisplay display;
    private readonly GameWindow window;
    private readonly TestEngine engine;

    public WindowTests()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs an X server.");
        display = new VirtualDisplay();
        NativeEnvironment.Set("DISPLAY", display.Name);
        NativeEnvironment.Set("SDL_VIDEO_DRIVER", "x11");
        window = GameWindow.Open(new WindowOptions { Title = Title, Width = 400, Height = 300 });
        engine = new TestEngine();
        window.Attach();
        new SceneObject().Add<Camera>();
    }

    public void Dispose()
    {
        // The engine goes first, then the window, then the display: usings unwind in reverse, so
        // the window closes while its X server still runs.
        using (display)
        using (window)
        {
            engine.Dispose();
        }
    }

    [Fact]
    public void The_quickest_clicks_all_arrive_measured_from_the_bottom_left()
    {
        List<Vector2> taps = [];

        Drive($"{FindWindow} mousemove --window %1 100 50 click --repeat 5 --delay 1 1", until: () =>
        {
            // Touches are gathered in every frame, as five clicks 1 ms apart may end in one frame
            // or be spread over several.
            taps.AddRange(Touches.All.ToArray().Where(it => it.Phase == TouchPhase.Ended).Select(it => it.Position));
            return taps.Count == 5;
        });

        // xdotool counts 50 down from the top of a window 300 high, which is 250 up from the
        // bottom.
        Assert.All(taps, tap => Assert.Equal(new Vector2(100, 250), tap));
    }

    [Fact]
    public void The_wheel_turned_away_from_the_player_counts_upwards()
    {
        float notches = 0;

        // X reports the wheel turned away as button 4. Math.Abs lets a wrong sign end the wait
        // too, so that it fails at the assertion.
        Drive($"{FindWindow} mousemove --window %1 100 50 click --repeat 3 --delay 1 4", until: () =>
            Math.Abs(notches += Mouse.Wheel) >= 3);

        Assert.Equal(3, notches);
    }

    [Fact]
    public void Keys_and_text_arrive_in_order()
    {
        List<KeyStroke> strokes = [];
        Keyboard.TextInputArea = new Rect(0, 0, 100, 20);
        Drive($"{FindWindow} windowfocus --sync %1", until: () => true);

        Drive("key x ctrl+v Return", until: () =>
        {
            strokes.AddRange(Keyboard.Strokes);
            return Keyboard.WasPressed(Key.Enter);
        });

        KeyStroke[] expected = [new(Key.X), new(Key.None, Text: "x"), new(Key.V, KeyModifiers.Control), new(Key.Enter)];
        Assert.Equal(expected, strokes.Where(stroke => stroke.Key != Key.Control));
    }

    [Fact]
    public void A_resized_window_resizes_the_picture()
    {
        Drive($"{FindWindow} windowsize %1 640 360", until: () => Screen.Width != 400);

        Assert.Equal((640, 360), (Graphics.ScreenTarget.Width, Graphics.ScreenTarget.Height));
    }

    [Fact]
    public void Other_programs_can_paste_what_is_copied()
    {
        Clipboard.Text = "城 1,2";

        // A frame passes between copying and pasting, as for a player; it sends the claim on the clipboard on its way.
        RunUntil(() => true);
        using Process paste = display.Start("xclip", "-out -selection clipboard");
        // The frames must go on while xclip waits, because under X the program that copied hands
        // over the text itself, on request.
        RunUntil(() => paste.HasExited);

        Assert.Equal("城 1,2", paste.StandardOutput.ReadToEnd());
    }

    private void Drive(string commands, Func<bool> until)
    {
        window.ReadEvents();
        using Process tool = display.Start("xdotool", commands);
        RunUntil(until);
        RunUntil(() => tool.HasExited);
    }

    /// <summary>
    /// The condition is checked before new events are read, so those read here count from the next
    /// round on. The round that ends the wait still presents and reads.
    /// </summary>
    private void RunUntil(Func<bool> condition) => engine.RunUntil(() =>
    {
        bool holds = condition();
        window.Present();
        window.ReadEvents();
        return holds;
    });
}
