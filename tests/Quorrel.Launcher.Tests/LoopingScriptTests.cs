/*
 * Runs an endless Lua script inside the Simulation phase, so the frame loop cannot get back to its
 * own checks until the script is broken off. One test ends the run by its time limit, the other by
 * a click on the close button. Both expect a single error which says that the program is quitting.
 */
using Quorrel.Desktop;
using Quorrel.Scripting;

namespace Quorrel.Launcher.Tests;

/// <summary>The loop of the program, asked to end while a script never returns.</summary>
public sealed class LoopingScriptTests : IDisposable
{
    private const string Title = "QuorrelLooping";

    private readonly TestEngine engine = new();
    /// <summary>
    /// Far longer than either test should take, so that it is the quit, not the limit on a call,
    /// that stops the script.
    /// </summary>
    private readonly LuaMachine machine = new() { CallLimit = TimeSpan.FromMinutes(5) };
    private readonly ManualResetEventSlim looping = new();
    private VirtualDisplay? display;
    private GameWindow? window;

    public LoopingScriptTests()
    {
        // The script prints just before it starts to loop, so this signal means that it is
        // running.
        machine.Printer = _ => looping.Set();
        engine.Runtime.Subscribe(FramePhase.Simulation, () => machine.Run("print('looping') while true do end"));
    }

    public void Dispose()
    {
        // The engine ends in the window's context, since it frees its resources there.
        machine.Dispose();
        engine.Dispose();
        window?.Dispose();
        display?.Dispose();
        looping.Dispose();
    }

    [Fact]
    public void The_time_given_on_the_command_line_ends_it()
    {
        FrameLoop.Run(window: null, quitAfterSeconds: 0.1f);

        Assert.Contains("the program is quitting", Assert.Single(engine.TakeErrors()));
    }

    [Fact]
    public async Task The_close_button_ends_it()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs an X server.");
        display = new VirtualDisplay();
        // Set in the C environment, where SDL looks; .NET's own setter does not reach it on Linux.
        // Both must be set before the window is opened.
        SDL.SDL3.SDL_setenv_unsafe("DISPLAY", display.Name, overwrite: 1);
        SDL.SDL3.SDL_setenv_unsafe("SDL_VIDEO_DRIVER", "x11", overwrite: 1);
        window = GameWindow.Open(new WindowOptions { Title = Title, Width = 320, Height = 240 });
        window.Attach();
        // The loop occupies this thread, so the click comes from another, and only once the script
        // is looping.
        Task closing = Task.Run(() =>
        {
            looping.Wait();
            CloseButton.Click(display, Title);
        });

        FrameLoop.Run(window);
        // Brings a failure of the click into the test.
        await closing;

        Assert.Contains("the program is quitting", Assert.Single(engine.TakeErrors()));
    }
}
