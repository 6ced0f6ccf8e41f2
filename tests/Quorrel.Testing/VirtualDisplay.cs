using System.Diagnostics;

namespace Quorrel.Testing;

/// <summary>An X server of the test's own.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;

    public VirtualDisplay()
    {
        server = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 800x600x24 -nolisten tcp -noreset")
        {
            RedirectStandardOutput = true,
        })!;

        // The server prints the number that it took once it is ready.
        Name = $":{server.StandardOutput.ReadLine()}";
    }

    /// <summary>The value for the variable DISPLAY.</summary>
    public string Name { get; }

    /// <summary>Starts a program on this display.</summary>
    public Process Start(string program, string arguments) => Process.Start(new ProcessStartInfo(program, arguments)
    {
        Environment = { ["DISPLAY"] = Name },
        RedirectStandardOutput = true,
    })!;

    public void Dispose()
    {
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
