/*
 * Turns the options of `play` into a GameSession and runs it until the game quits or the given
 * time is up. The address, the size and the seconds are parsed first, so a mistake in them is
 * reported before anything is packed or opened. Where there is no display, a plain `play` becomes
 * the tour.
 */
using System.CommandLine;
using System.Globalization;
using Quorrel.Desktop;
using Quorrel.Launcher.Playing;
using Quorrel.Packer;

namespace Quorrel.Launcher.Commands;

/// <summary>Plays the sample, or a packed folder, in a window or without one.</summary>
internal static class PlayCommand
{
    private static readonly Option<string> From = new("--from")
    {
        Description = "A packed folder to play instead of the sample.",
    };

    private static readonly Option<string> SignOn = new("--sign-on")
    {
        Description = "Sign on at this base address, and start no server.",
    };

    private static readonly Option<string> Data = new("--data")
    {
        Description = "The folder below which everything is written.",
    };

    private static readonly Option<string> Size = WindowSize.CreateOption();
    private static readonly Option<bool> Headless = new("--headless") { Description = "Run with no window or sound." };

    private static readonly Option<string> QuitAfter = new("--quit-after")
    {
        Description = "Quit after so many seconds.",
    };

    private static readonly Option<bool> DrawingAids = new("--drawing-aids")
    {
        Description = "Show the waypoints of paths, for laying a scene out.",
    };

    public static Command Create()
    {
        Command command = new("play", "Play the game (the default).")
        {
            From, SignOn, Data, Size, Headless, QuitAfter, DrawingAids,
        };
        command.SetAction(Play);
        return command;
    }

    private static int Play(ParseResult parsed)
    {
        Uri? signOn = parsed.GetValue(SignOn) is { } address ? ParseAddress(address) : null;
        WindowOptions window = WindowSize.Parse(parsed.GetValue(Size));
        float? quitAfter = parsed.GetValue(QuitAfter) is { } seconds ? ParseSeconds(seconds) : null;
        // The tour plays the sample, so it cannot stand in for a folder named by --from, and a
        // headless run needs no display; both go on to the session below.
        if (parsed.GetValue(From) is null && !parsed.GetValue(Headless) && !GameWindow.HasDisplay)
        {
            Console.Error.WriteLine("There is no display to open a window on, so here is the tour instead.");
            return TourCommand.Run(pictureFolder: null, names: [], window);
        }

        ReleaseFolder release = parsed.GetValue(From) is { } folder
            ? new ReleaseFolder(UsageException.RequireFolder(folder))
            : SampleRelease.Pack();

        string data = Path.GetFullPath(parsed.GetValue(Data) ?? PlayOptions.DefaultDataFolder);
        // A null Window is what makes the run headless, so --size is still checked beside
        // --headless but then has no effect.
        using var session = GameSession.Start(
            new PlayOptions(release, data) { SignOn = signOn, Window = parsed.GetValue(Headless) ? null : window });
        Application.ShowsDrawingAids = parsed.GetValue(DrawingAids);
        session.Run(quitAfter);
        return CommandLine.Success;
    }

    private static Uri ParseAddress(string text) => WebAddress.TryParse(text, out Uri? address)
        ? address
        : throw new UsageException($"--sign-on needs an http or https address, not {text}.");

    /// <summary>
    /// The invariant culture reads "1.5" alike on every system and refuses "1,5". Zero is accepted;
    /// "-1" is refused, and so is "NaN", which parses but fails the comparison with zero.
    /// </summary>
    private static float ParseSeconds(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds) && seconds >= 0
            ? seconds
            : throw new UsageException($"--quit-after needs a number of seconds, not {text}.");
}
