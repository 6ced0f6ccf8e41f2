/*
 * Starts the launcher's built assembly through dotnet, with both output streams redirected. With
 * only prepares the start, Start hands over a live process, and RunAsync waits for the end and
 * returns the exit code and the texts.
 */
using System.Diagnostics;

namespace Quorrel.Launcher.Tests;

/// <summary>Runs the real program to its end, in a process of its own.</summary>
internal static class Executable
{
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    public static ProcessStartInfo With(params string[] arguments) =>
        new("dotnet", [Path.Combine(AppContext.BaseDirectory, "Quorrel.Launcher.dll"), .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };

    /// <summary>
    /// The caller owns the process, and has to end and dispose of it.
    /// </summary>
    public static Process Start(params string[] arguments) => Process.Start(With(arguments))!;

    public static Task<Outcome> RunAsync(params string[] arguments) => RunAsync(environment: null, arguments);

    /// <summary>Runs with one variable of the environment set.</summary>
    public static async Task<Outcome> RunAsync((string Name, string Value)? environment, string[] arguments)
    {
        ProcessStartInfo start = With(arguments);
        if (environment is var (name, value))
        {
            start.Environment[name] = value;
        }

        using Process process = Process.Start(start)!;
        using var deadline = new CancellationTokenSource(Patience);
        // After three minutes the process is killed, which lets the wait below return, so a hung
        // program yields an outcome with its output so far.
        await using CancellationTokenRegistration kill = deadline.Token.Register(process.Kill);
        // Both reads begin before the wait: a program that fills an unread pipe would block and
        // never exit.
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> errors = process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();
        return new Outcome(process.ExitCode, await output, await errors);
    }

    internal sealed record Outcome(int ExitCode, string Output, string Errors);
}
