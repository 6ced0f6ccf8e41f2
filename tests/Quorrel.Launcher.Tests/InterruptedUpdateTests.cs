/*
 * Kills the program after a random number of file changes in its content folder, then starts it
 * again and lets it finish. That second run must print the newest script, report no errors, and
 * leave bundles that match the server's hashes with no stray files beside them. Rounds share one
 * data folder, so an update is tried both from nothing and over an older installation.
 */
using System.Diagnostics;
using Quorrel.Catalogue;
using Quorrel.Client.Assets;

namespace Quorrel.Launcher.Tests;

/// <summary>The real program, killed in the middle of its content update.</summary>
[Collection<SampleCollection>]
public sealed class InterruptedUpdateTests(ProbedSample sample) : IDisposable
{
    private const int Rounds = 8;

    private readonly TemporaryFolder data = new();

    private string Installed => data["content"];

    private string[] Play => ["play", "--headless", "--from", sample.Release.Root, "--data", data.Path];

    /// <summary>Even rounds start with nothing installed; odd ones patch what the round before has left.</summary>
    [Fact]
    public async Task Wherever_it_is_killed_the_next_start_ends_with_the_servers_bundles()
    {
        for (int round = 0; round < Rounds; round++)
        {
            bool isFirstStart = round % 2 == 0;
            if (isFirstStart && round > 0)
            {
                Directory.Delete(Installed, recursive: true);
            }

            // A new text each round gives the odd rounds something to patch, and the printed
            // number proves that the new script ran.
            sample.Publish($"print('round {round}') Lua.QuitGame()");
            int bundles = ServerVersions().Count;
            // The upper bound is exclusive: with 20 bundles a first start is killed after 1 to 199
            // changes, a patch after 1 to 29.
            int changes = Random.Shared.Next(1, isFirstStart ? 10 * bundles : 30);
            await KillAfterAsync(changes);

            Executable.Outcome outcome = await Executable.RunAsync(Play);

            string when = $"Round {round}, killed after {changes} changes: {outcome}";
            Assert.True(outcome is { ExitCode: 0, Errors: "" } && outcome.Output.Contains($"round {round}"), when);
            Assert.All(ServerVersions(), bundle => Assert.True(
                BundleVersion.Admits(bundle.hash, Path.Combine(Installed, bundle.bundle)), $"{bundle.bundle}. {when}"));
            string[] kept = [ResManager.ManifestName, .. ServerVersions().Select(bundle => bundle.bundle)];
            string[] left = Directory.GetFileSystemEntries(Installed);
            // Partial or temporary files that the killed run left behind must be gone too.
            Assert.All(left, file => Assert.Contains(Path.GetFileName(file), kept));
        }
    }

    public void Dispose() => data.Dispose();

    /// <summary>
    /// Read afresh at each call, since Publish changes the manifest between rounds. Items of
    /// priority 100 and above are not required to be installed.
    /// </summary>
    private List<MyManifest.Item> ServerVersions() =>
    [
        .. MyManifest.ReadFrom(sample.Release.ServerManifest)!.bundleHashMap.Values
            .Where(item => item.bundle != "BundleInfo" && item.priority < 100),
    ];

    /// <summary>Kills the program once so many files of its resource folder have come, gone or been renamed.</summary>
    private async Task KillAfterAsync(int changes)
    {
        var reached = new TaskCompletionSource();
        // The watcher refuses a folder that does not exist, and a first start has none, so it is
        // created here.
        using var watcher = new FileSystemWatcher(Directory.CreateDirectory(Installed).FullName);
        watcher.Created += Count;
        watcher.Deleted += Count;
        watcher.Renamed += Count;
        watcher.EnableRaisingEvents = true;

        using Process process = Executable.Start(Play);
        // The program may finish before the count is reached; the kill then does nothing, and the
        // round checks an ordinary restart.
        await Task.WhenAny(reached.Task, process.WaitForExitAsync(), Task.Delay(Executable.Patience));
        process.Kill();
        await process.WaitForExitAsync();

        void Count(object sender, FileSystemEventArgs change)
        {
            // Events may arrive on several threads. Only one decrement lands on exactly 0, so
            // SetResult, which throws when called twice, runs once; later events go below zero.
            // The caller's own number is untouched and stays right in its message.
            if (Interlocked.Decrement(ref changes) == 0)
            {
                reached.SetResult();
            }
        }
    }
}
