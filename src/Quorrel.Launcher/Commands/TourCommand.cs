using System.CommandLine;
using Quorrel.Desktop;
using Quorrel.Launcher.Playing;
using Quorrel.Packer;
using Quorrel.Tour;

namespace Quorrel.Launcher.Commands;

/// <summary>Plays through the sample as a new player would, and saves a picture of each screen.</summary>
internal static class TourCommand
{
    private static readonly Option<string> Out = new("--out") { Description = "The folder for the pictures." };

    private static readonly Argument<string[]> Names = new("name")
    {
        Description = "Play only the tour files whose names contain one of these.",
    };

    public static Command Create()
    {
        Command command = new("tour", "Play through the sample and save a picture of each screen.") { Names, Out };
        command.SetAction(parsed => Run(parsed.GetValue(Out), parsed.GetValue(Names) ?? []));
        return command;
    }

    public static int Run(string? pictureFolder, string[] names)
    {
        ReleaseFolder release = SampleRelease.Pack();
        pictureFolder ??= Checkout.PathOf("artifacts/tour");
        DirectoryInfo data = Directory.CreateTempSubdirectory("quorrel-tour-");
        try
        {
            var options = new PlayOptions(release, data.FullName)
            {
                IsUnattended = true,
                Window = new WindowOptions { Offscreen = !GameWindow.HasDisplay },
            };
            string? failure = Play(options, TourStep.ReadAll(Path.Combine(release.Root, "tour"), names), pictureFolder);
            Console.Error.WriteLine(failure is null ? "The tour is complete." : $"The tour failed at {failure}");
            return failure is null ? CommandLine.Success : CommandLine.Failure;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static string? Play(PlayOptions options, List<TourStep> steps, string pictureFolder)
    {
        // Listening from before the first scene until after the last object has gone.
        using var errors = new ErrorWatch();
        using (var session = GameSession.Start(options))
        {
            var player = new TourPlayer(session.Step, pictureFolder, errors) { PictureSaved = Console.WriteLine };
            if (player.Play(steps) is { } failure)
            {
                return failure;
            }
        }

        return errors.HasSeenAny ? "its end: an error was logged." : null;
    }
}
