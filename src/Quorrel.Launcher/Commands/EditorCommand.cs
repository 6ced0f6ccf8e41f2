/*
 * Opens a window session on the skill-effect editor, fed from two places: the packed sample
 * supplies the bundles, while the files to edit come from the checkout's content or from --files.
 * The folder and the display are checked before the sample is packed, so a wrong call fails early.
 */
using System.CommandLine;
using Quorrel.Desktop;
using Quorrel.Launcher.Playing;
using SkillMaker;

namespace Quorrel.Launcher.Commands;

/// <summary>Opens the skill-effect editor on the sample's bundles.</summary>
internal static class EditorCommand
{
    private static readonly Option<string> Files = new("--files")
    {
        Description = $"The folder that holds the {Workspace.ConfigFolderName} to edit, instead of the sample's.",
    };

    public static Command Create()
    {
        Command command = new("editor", "Edit and preview skill effects.") { Files };
        command.SetAction(Edit);
        return command;
    }

    private static int Edit(ParseResult parsed)
    {
        // The sources, since the next pack would overwrite whatever was saved into the release's copy.
        string files = Path.GetFullPath(parsed.GetValue(Files) ?? Checkout.Content);
        string edited = UsageException.RequireFolder(Path.Combine(files, Workspace.ConfigFolderName));
        if (!GameWindow.HasDisplay)
        {
            throw new UsageException("There is no display to open the editor on.");
        }

        string data = Checkout.PathOf("artifacts/editor");
        using GameSession session = EditorSession.Start(SampleRelease.Pack(), files, data, new WindowOptions());
        Console.WriteLine($"Editing the files in {edited}");
        // Hooked up between Start, which loads the scene but runs no frame, and Run, so a save
        // made in any frame is reported.
        Workspace.Current.Saved += path => Console.WriteLine($"Saved {path}");
        session.Run();
        return CommandLine.Success;
    }
}
