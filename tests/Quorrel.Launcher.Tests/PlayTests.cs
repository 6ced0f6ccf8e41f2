/*
 * Starts the launcher's executable against a packed sample release and judges it by exit code,
 * output and error text. A test that needs a script of its own first calls Publish, which repacks
 * the shared release around some Lua, and then plays from that release with a data folder of its
 * own. The script reports through marked print lines and ends the game itself. The release
 * outlives a single test, so the tests that move or edit a file in it put that file back in a
 * finally block.
 */
using System.Net;
using System.Net.Sockets;

namespace Quorrel.Launcher.Tests;

/// <summary>The main road, from the start of the real executable to a game that talks to its server.</summary>
[Collection<SampleCollection>]
public sealed class PlayTests(ProbedSample sample) : IDisposable
{
    /// <summary>
    /// Lua's print puts a tab between its arguments, so print("probe", "old") writes "probe", a tab
    /// and "old", of which Probes keeps "old".
    /// </summary>
    private const string ProbeMark = "probe\t";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so a case starts with a data
    /// folder of its own, while several runs within one case share it.
    /// </summary>
    private readonly TemporaryFolder data = new();

    private string AnalyticsFile => data["player/analytics/attribution.jsonl"];

    [Fact]
    public async Task The_first_start_downloads_and_the_second_finds_account_and_content_in_place()
    {
        sample.Publish("""print("probe", Server.player.userId, AuthKey) Lua.QuitGame()""");
        string first = Assert.Single(await PlayAsync());
        Assert.Contains("ResourceDownloadSuccess", File.ReadAllText(AnalyticsFile));
        // With the mark cut off, the probe's line is the user id, a tab and AuthKey; element 1 is
        // therefore the key, which must not reach the analytics.
        Assert.DoesNotContain(first.Split('\t')[1], File.ReadAllText(AnalyticsFile));
        // Without this, the last check could be met by something the first run wrote.
        File.Delete(AnalyticsFile);

        // The same id and key again mean that the account was read back from the data folder and
        // not made anew.
        Assert.Equal([first], await PlayAsync());
        Assert.Contains("ResourceNoNeedDownload", File.ReadAllText(AnalyticsFile));
    }

    [Fact]
    public async Task A_changed_script_arrives_by_patch()
    {
        sample.Publish("""print("probe", "old") Lua.QuitGame()""");
        Assert.Equal(["old"], await PlayAsync());

        sample.Publish("""print("probe", "new") Lua.QuitGame()""");
        string wholeBundle = Path.Combine(sample.Release.Served, "lua");
        // Publish packs with the release itself as the previous one, which yields patches. With
        // the whole bundle out of reach, a patch is the way left for the new script to arrive.
        File.Move(wholeBundle, data["withheld"]);
        try
        {
            Assert.Equal(["new"], await PlayAsync());
        }
        finally
        {
            File.Move(data["withheld"], wholeBundle);
        }
    }

    [Fact]
    public async Task Twenty_restarts_do_not_add_to_the_objects()
    {
        // The counter is kept in Preferences and so survives RestartGame. Starts that read 0 to 19
        // print and restart, and the one that reads 20 prints and quits, which makes 21 lines.
        sample.Publish("""
            -- Counted on a screen where nothing comes and goes by itself, and with no tutorial racing the login.
            Preferences.SetInt("TutorialSeen", 1)
            require("Screens.Navigator").Open("Settings")
            repeat coroutine.yield() until not Scene.Find("Transition"):Get(Camera).Enabled
            local restarts = Preferences.GetInt("restarts")
            Preferences.SetInt("restarts", restarts + 1)
            -- A walk's frames are baked as they are first played, so that their number follows how long the city
            -- ran before it was left; they go with the run's assets, and are left out of the count.
            local count = 0
            for _, object in ipairs(EngineObject.AllLoaded()) do
                if not tostring(object):match(":%d+/%d+ %(Mesh%)$") then count = count + 1 end
            end
            print("probe", count)
            if restarts < 20 then Scene.FindFirst(GameStart):RestartGame() else Lua.QuitGame() end
            """);
        int[] counts = [.. (await PlayAsync()).Select(count => int.Parse(count, provider: null))];

        // A start may count fewer, with how much the city has loaded before it is left. A leak would raise the top.
        Assert.Equal(21, counts.Length);
        // Indexes 2 to 10 are held against 11 to 20, and the first two starts belong to neither
        // range. On failure the message lists all the counts.
        Assert.True(counts[2..11].Max() == counts[11..].Max(), string.Join(' ', counts));
    }

    [Fact]
    public async Task A_script_that_loops_is_stopped_after_the_seconds_of_the_settings_and_the_game_goes_on()
    {
        // The limit counts the host's work for the call too, and the sample's start takes more than a second here.
        sample.Publish("""
            self.behaviour:StartRoutine(function()
                coroutine.yield()
                print("probe", "went on")
                Lua.QuitGame()
            end)
            while true do end
            """);
        string settings = Path.Combine(sample.Release.Raw, "settings.json");
        string published = File.ReadAllText(settings);
        // The setting goes in right after the first brace. Its trailing comma relies on at least
        // one other property following it.
        File.WriteAllText(settings, published.Insert(published.IndexOf('{') + 1, "\n  \"scriptCallSeconds\": 4,"));
        try
        {
            // PlayAsync would fail on any error text, and this run is expected to write some.
            Executable.Outcome outcome = await RunAsync();

            // The routine was started before the endless loop, so it outlives the stopped call,
            // and its probe shows that frames still pass.
            Assert.Equal(["went on"], Probes(outcome));
            Assert.Matches(@"^error: Game:\d+: the script ran longer than 4 seconds", outcome.Errors);
        }
        finally
        {
            File.WriteAllText(settings, published);
        }
    }

    [Fact]
    public async Task The_time_given_ends_a_run_whose_server_never_answers()
    {
        // Port 0 lets the system choose a free one. Connections are queued by the listener but not
        // accepted, so a client can connect and then waits for a reply in vain.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        // PlayAsync also demands exit code 0 and no error text, so running out of time has to
        // count as a normal end.
        Task<string[]> game = PlayAsync("--sign-on", $"http://{silent.LocalEndpoint}/", "--quit-after", "2");

        // Nothing else would ever end the program: the failed sign-on waits for the player.
        Assert.Empty(await game);
    }

    [Fact]
    public async Task What_the_browser_writes_stays_out_of_the_players_terminal()
    {
        if (!OperatingSystem.IsLinux())
        {
            Assert.Skip("Other systems start browsers without a terminal.");
            return;
        }

        string opened = data["opened"];
        // Takes the place of the system's browser opener: it complains on its error stream, then
        // records the address in a file, which the script waits for before it quits.
        string browser = data.Write("programs/xdg-open", $"""
            #!/bin/sh
            echo "error: XDG_RUNTIME_DIR is invalid or not set in the environment." >&2
            echo "$1" > "{opened}"
            """);
        // A file written as text is not executable by itself, and the system would refuse to start
        // it.
        File.SetUnixFileMode(browser, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        sample.Publish($$"""
            Application.OpenUrl("http://127.0.0.1:9/page")
            repeat coroutine.yield() until io.open("{{opened}}")
            Lua.QuitGame()
            """);

        // The folder comes first in PATH, so this program is found before an installed one of the
        // same name.
        string path = $"{Path.GetDirectoryName(browser)}:{Environment.GetEnvironmentVariable("PATH")}";
        // The check is inside PlayAsync, which fails if the complaint shows up in the game's error
        // text.
        await PlayAsync(("PATH", path));

        Assert.Equal("http://127.0.0.1:9/page", File.ReadAllText(opened).Trim());
    }

    [Theory]
    [InlineData("play --from /no/such/folder")]
    [InlineData("play --size big")]
    [InlineData("play --size 0x720")]
    [InlineData("play --quit-after soon")]
    [InlineData("play --sign-on ftp://host/")]
    [InlineData("play --from .")]
    [InlineData("editor --files /no/such/folder")]
    [InlineData("serve")]
    public async Task A_wrong_option_gets_one_sentence_and_exit_code_2(string commandLine)
    {
        // The command line is split at each space, so a value in these cases cannot contain one.
        Executable.Outcome outcome = await Executable.RunAsync(commandLine.Split(' '));

        Assert.Equal(2, outcome.ExitCode);
        Assert.Single(outcome.Errors.TrimEnd().Split('\n'));
    }

    /// <summary>
    /// An option without a command is answered with the help of play, an unknown word with the
    /// general help.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "./run play --help")]
    [InlineData("pack --bogus", "./run pack --help")]
    [InlineData("tour --bogus", "./run tour --help")]
    [InlineData("sing", "./run --help")]
    public async Task A_wrong_option_ends_with_where_to_read_the_right_ones(string commandLine, string hint)
    {
        Executable.Outcome outcome = await Executable.RunAsync(commandLine.Split(' '));

        Assert.Equal(2, outcome.ExitCode);
        Assert.Contains($"Run {hint} ", outcome.Errors, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("play --sizee 3", "'--sizee'")]
    [InlineData("editor --filez x", "'--filez'")]
    public async Task A_misspelt_option_is_named_rather_than_the_value_after_it(string commandLine, string named)
    {
        Executable.Outcome outcome = await Executable.RunAsync(commandLine.Split(' '));

        Assert.Equal(2, outcome.ExitCode);
        // For "play --sizee 3" the single line must quote the option itself, not the 3 that a
        // parser might take for a stray argument.
        Assert.Contains(named, Assert.Single(outcome.Errors.TrimEnd().Split('\n')), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--help", "./run [command] [options]")]
    [InlineData("tour --help", "./run tour [<name>...] [options]")]
    public async Task The_help_speaks_of_the_command_that_the_user_types(string commandLine, string usage)
    {
        Executable.Outcome outcome = await Executable.RunAsync(commandLine.Split(' '));

        Assert.Equal(0, outcome.ExitCode);
        Assert.Contains(usage, outcome.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("Quorrel.Launcher", outcome.Output, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_file_given_as_the_data_folder_gets_one_sentence_and_exit_code_2()
    {
        string file = data.Write("file", "not a folder");
        // The release is a valid one, so the data folder is the only thing to complain about.
        Executable.Outcome outcome =
            await Executable.RunAsync("play", "--headless", "--from", sample.Release.Root, "--data", file);

        Assert.Equal((2, $"The data folder {file} is a file."), (outcome.ExitCode, outcome.Errors.TrimEnd()));
    }

    public void Dispose() => data.Dispose();

    /// <summary>
    /// Line endings are unified first, since a carriage return left at the end of a line would
    /// become part of the probe's value. Lines without the mark are dropped.
    /// </summary>
    private static string[] Probes(Executable.Outcome outcome) =>
    [
        .. outcome.Output.ReplaceLineEndings("\n").Split('\n')
            .Where(line => line.StartsWith(ProbeMark, StringComparison.Ordinal))
            .Select(line => line[ProbeMark.Length..]),
    ];

    /// <summary>Plays without an error to the end, and returns what the probe printed.</summary>
    private Task<string[]> PlayAsync(params string[] options) => PlayAsync(environment: null, options);

    private async Task<string[]> PlayAsync((string Name, string Value)? environment, params string[] options)
    {
        Executable.Outcome outcome = await Executable.RunAsync(
            environment,
            ["play", "--headless", "--from", sample.Release.Root, "--data", data.Path, .. options]);
        // Comparing both as one pair makes a failure show the error text next to the exit code.
        Assert.Equal((0, ""), (outcome.ExitCode, outcome.Errors));
        return Probes(outcome);
    }

    /// <summary>
    /// Starts the game as PlayAsync does but leaves the outcome unjudged, for runs that are meant
    /// to report an error.
    /// </summary>
    private Task<Executable.Outcome> RunAsync(params string[] options) => Executable.RunAsync(
        ["play", "--headless", "--from", sample.Release.Root, "--data", data.Path, .. options]);
}
