/*
 * Installs the sample with a first run, damages the installed login bundle, and runs the program
 * again on the same data folder. The second run must report the damage, mend the bundle and still
 * reach the script's printed line.
 */
using Quorrel.Catalogue;

namespace Quorrel.Launcher.Tests;

/// <summary>The real program on a data folder whose installed bundles have rotted.</summary>
[Collection<SampleCollection>]
public sealed class DamagedContentTests(ProbedSample sample) : IDisposable
{
    private const string FirstScene = "login";

    private readonly TemporaryFolder data = new();

    private string[] Play => ["play", "--headless", "--from", sample.Release.Root, "--data", data.Path];

    private string InstalledFirstScene => Path.Combine(data["content"], FirstScene);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_damaged_first_scene_bundle_is_mended_in_the_same_start_which_reaches_Game(bool inTheScene)
    {
        sample.Publish("print('at rest') Lua.QuitGame()");
        Assert.Equal(0, (await Executable.RunAsync(Play)).ExitCode);
        byte[] bytes = File.ReadAllBytes(InstalledFirstScene);
        if (inTheScene)
        {
            // Turns the M into m (0x4D to 0x6D), so the file keeps its length and only its content
            // is wrong.
            bytes[bytes.AsSpan().IndexOf("MyDownloadingUI"u8)] ^= 0x20;
        }

        // The other case drops the last byte, so the length is wrong too.
        File.WriteAllBytes(InstalledFirstScene, inTheScene ? bytes : bytes[..^1]);

        Executable.Outcome outcome = await Executable.RunAsync(Play);

        Assert.True(outcome is { ExitCode: 0 } && outcome.Output.Contains("at rest"), outcome.ToString());
        Assert.Contains(inTheScene ? "Login.scene is damaged" : FirstScene + ": damaged", outcome.Errors);
        // Each line of errors must name the damaged bundle, so a fault reported elsewhere fails
        // the test.
        Assert.All(outcome.Errors.TrimEnd().Split('\n'), error => Assert.Contains(FirstScene, error));
        string version = MyManifest.ReadFrom(sample.Release.ServerManifest)!.bundleHashMap[FirstScene].hash!;
        // The file on disk must match the server's hash again; a run that merely got past the
        // damage would fail here.
        Assert.True(BundleVersion.Admits(version, InstalledFirstScene));
    }

    public void Dispose() => data.Dispose();
}
