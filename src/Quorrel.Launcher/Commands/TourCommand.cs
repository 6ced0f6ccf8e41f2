/*
 * Plays the steps in the release's tour folder against the game and then against the editor, and
 * stops at the first failure. Run packs the sample and lends both runs a temporary data folder;
 * PlayAll checks the names, reads the steps and hands each list to Play, which starts a session
 * and lets TourPlayer advance it through GameSession.Step. Between these methods a null string
 * means success, and any other text says where the tour failed.
 */
using System.CommandLine;
using Quorrel.Desktop;
using Quorrel.Launcher.Playing;
using Quorrel.Packer;
using Quorrel.Tour;
using SkillMaker;

namespace Quorrel.Launcher.Commands;

/// <summary>Plays through the sample as a new player would, and saves a picture of each screen.</summary>
internal static class TourCommand
{
    private const string Name = "tour";

    private const string EditorFolder = "editor";

    private static readonly Option<string> Out = new("--out") { Description = "The folder for the pictures." };

    private static readonly Option<string> Size = WindowSize.CreateOption();

    private static readonly Argument<string[]> Names = new("name")
    {
        Description = "Play only the tour files whose names contain one of these.",
    };

    public static Command Create()
    {
        Command command = new(Name, "Play through the sample and save a picture of each screen.") { Names, Out, Size };
        command.SetAction(parsed =>
            Run(parsed.GetValue(Out), parsed.GetValue(Names) ?? [], WindowSize.Parse(parsed.GetValue(Size))));
        return command;
    }

    /// <summary>
    /// PlayCommand calls this too, with no folder and no names, when it finds no display.
    /// </summary>
    public static int Run(string? pictureFolder, string[] names, WindowOptions window)
    {
        ReleaseFolder release = SampleRelease.Pack();
        pictureFolder ??= Checkout.PathOf("artifacts/tour");
        // A fresh folder gives the tour a new player's state. The pictures go to a folder of their
        // own, so they outlive its deletion.
        DirectoryInfo data = Directory.CreateTempSubdirectory("quorrel-tour-");
        try
        {
            string? failure = PlayAll(release, names, data.FullName, pictureFolder, window);
            Console.Error.WriteLine(failure is null ? "The tour is complete." : $"The tour failed at {failure}");
            return failure is null ? CommandLine.Success : CommandLine.Failure;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>Plays the game's steps and then the editor's, each in a run of its own.</summary>
    private static string? PlayAll(
        ReleaseFolder release, string[] names, string data, string pictureFolder, WindowOptions window)
    {
        window = window with { Offscreen = !GameWindow.HasDisplay };
        string tour = Path.Combine(release.Root, "tour");
        if (TourStep.FirstUnknown(tour, names) is { } unknown)
        {
            // A mistyped option arrives among the names, so a leading '-' earns a hint at the help
            // instead of a message about a missing file.
            throw new UsageException(unknown.StartsWith('-')
                ? $"The tour has no option {unknown}. {CommandLine.HelpHint(Name)}"
                : $"There is no tour file called {unknown}.");
        }

        // With `editor` as the only name the game's list stays empty, and Play passes over an
        // empty list without starting a session.
        List<TourStep> inGame = names is [EditorFolder] ? [] : TourStep.ReadAll(tour, names);
        List<TourStep> inEditor = TourStep.ReadAll(Path.Combine(tour, EditorFolder), names);
        // The editor's run starts only if the game's returned null, that is, succeeded or had no
        // steps.
        return Play(inGame, StartGame, pictureFolder) ?? Play(inEditor, StartEditor, pictureFolder);

        GameSession StartGame() =>
            GameSession.Start(new PlayOptions(release, data) { Window = window, IsUnattended = true });

        GameSession StartEditor()
        {
            // The editor saves into its files folder, so it gets a copy and the packed release
            // keeps its own files.
            CopyEditorFiles(release, data);
            return EditorSession.Start(release, filesFolder: data, data, window);
        }
    }

    private static void CopyEditorFiles(ReleaseFolder release, string target)
    {
        DirectoryInfo copy = Directory.CreateDirectory(Path.Combine(target, Workspace.ConfigFolderName));
        foreach (FileInfo file in new DirectoryInfo(Path.Combine(release.Root, copy.Name)).GetFiles())
        {
            // CopyTo throws if the file exists already; that holds here because the data folder is
            // new for each tour and the editor is started once at most.
            file.CopyTo(Path.Combine(copy.FullName, file.Name));
        }
    }

    private static string? Play(List<TourStep> steps, Func<GameSession> start, string pictureFolder)
    {
        if (steps.Count == 0)
        {
            return null;
        }

        // Listening from before the first scene until after the last object has gone.
        using var errors = new ErrorWatch();
        using (GameSession session = start())
        {
            var player = new TourPlayer(session.Step, pictureFolder, errors) { PictureSaved = Console.WriteLine };
            if (player.Play(steps) is { } failure)
            {
                return failure;
            }
        }

        // Steps that all passed are not enough: an error logged at any time, even while the
        // session was being disposed, fails the run.
        return errors.HasSeenAny ? "its end: an error was logged." : null;
    }
}
