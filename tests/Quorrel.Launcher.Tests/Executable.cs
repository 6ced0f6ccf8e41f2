using System.Diagnostics;

namespace Quorrel.Launcher.Tests;

/// <summary>Runs the real program to its end, in a process of its own.</summary>
internal static class Executable
{
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    public static Process Start(params string[] arguments)
    {
        string program = Path.Combine(AppContext.BaseDirectory, "Quorrel.Launcher.dll");
        return Process.Start(new ProcessStartInfo("dotnet", [program, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
    }

    public static async Task<Outcome> RunAsync(params string[] arguments)
    {
        using Process process = Start(arguments);
        using var deadline = new CancellationTokenSource(Patience);
        await using CancellationTokenRegistration kill = deadline.Token.Register(process.Kill);
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> errors = process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();
        return new Outcome(process.ExitCode, await output, await errors);
    }

    internal sealed record Outcome(int ExitCode, string Output, string Errors);
}
