/*
 * Runs the development server on a packed folder without a game, and holds the process until it is
 * interrupted. The server's settings come from ServerSetup, which reads them from the release.
 */
using System.CommandLine;
using Quorrel.DevServer;
using Quorrel.Launcher.Playing;
using Quorrel.Packer;

namespace Quorrel.Launcher.Commands;

/// <summary>Runs the development server alone, on the ports that the default settings name.</summary>
internal static class ServeCommand
{
    public static Command Create()
    {
        Option<string> from = new("--from") { Description = "The packed folder to serve.", Required = true };
        Option<string> data = new("--data") { Description = "The folder below which the accounts are kept." };
        Command command = new("serve", "Run the development server until Ctrl+C.") { from, data };
        command.SetAction(async (parsed, interrupted) =>
        {
            var release = new ReleaseFolder(UsageException.RequireFolder(parsed.GetValue(from)!));
            await using DevelopmentServer server =
                await StartAsync(release, parsed.GetValue(data) ?? PlayOptions.DefaultDataFolder);
            Console.WriteLine($"Sign-on at {server.SignOnUrl}, game server at {server.GameAddress}.");
            // Only cancellation ends this endless delay. SuppressThrowing makes that an ordinary
            // return, so Ctrl+C leads to Success and to the server's disposal.
            await Task.Delay(Timeout.Infinite, interrupted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return CommandLine.Success;
        });
        return command;
    }

    private static async Task<DevelopmentServer> StartAsync(ReleaseFolder release, string dataFolder)
    {
        try
        {
            return await DevelopmentServer.StartAsync(ServerSetup.For(release, dataFolder).OnStandardPorts());
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            // ServerSetup.For runs inside the try as well, so a failure to read the release's
            // settings is reported the same way; its own UsageException passes through unchanged.
            throw new UsageException(error.Message);
        }
    }
}
