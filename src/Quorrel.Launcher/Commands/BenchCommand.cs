/*
 * Runs the benchmark project through `dotnet run` as a child process, waits for it, and returns
 * its exit code as the command's own.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Quorrel.Launcher.Commands;

/// <summary>Runs the benchmarks, a program of their own so that the game ships without their dependencies.</summary>
internal static class BenchCommand
{
    public static Command Create()
    {
        Argument<string[]> names = new("name") { Description = "The benchmarks to run; all, if none is named." };
        Command command = new("bench", "Measure the program against its targets.") { names };
        command.SetAction(async (parsed, cancellation) =>
        {
            string project = Checkout.PathOf("bench/Quorrel.Benchmarks");
            // Whatever follows the closing "--" goes to the benchmarks instead of dotnet: `bench
            // Foo` ends in `-- Foo`, and with no name nothing follows.
            string[] run = ["run", "--project", project, "--configuration", "Release", "--"];
            using var benchmarks = Process.Start("dotnet", [.. run, .. parsed.GetValue(names) ?? []]);
            await benchmarks.WaitForExitAsync(cancellation);
            return benchmarks.ExitCode;
        });
        return command;
    }
}
