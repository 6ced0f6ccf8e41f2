using System.Diagnostics;

namespace Quorrel.Desktop.Tests;

/// <summary>An X server of the test's own, which windows open on while it lives.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;
    private readonly string name;

    public VirtualDisplay()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs an X server.");
        server = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 800x600x24 -nolisten tcp -noreset")
        {
            RedirectStandardOutput = true,
        })!;

        // The server prints the number that it took once it is ready.
        name = $":{server.StandardOutput.ReadLine()}";
        NativeEnvironment.Set("DISPLAY", name);
        NativeEnvironment.Set("SDL_VIDEO_DRIVER", "x11");
    }

    /// <summary>Starts a program on this display.</summary>
    public Process Start(string program, string arguments) => Process.Start(new ProcessStartInfo(program, arguments)
    {
        Environment = { ["DISPLAY"] = name },
        RedirectStandardOutput = true,
    })!;

    public void Dispose()
    {
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
