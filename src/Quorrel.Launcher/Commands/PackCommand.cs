/*
 * Maps the command line onto PackOptions, runs ContentPacker, and turns the outcome into one
 * summary line and an exit code. Folders that are read must exist, which RequireFolder checks; the
 * output folder need not, since the packer creates it.
 */
using System.CommandLine;
using Quorrel.Packer;

namespace Quorrel.Launcher.Commands;

/// <summary>Packs a content folder into a release.</summary>
internal static class PackCommand
{
    public static Command Create()
    {
        Option<string> content = new("--content") { Description = "The content folder.", Required = true };
        Option<string> output = new("--out") { Description = "The folder to write the release to.", Required = true };
        Option<string> previous = new("--previous") { Description = "An earlier release to make patches from." };
        Command command = new("pack", "Write the package and the server's files.") { content, output, previous };
        command.SetAction(parsed => Pack(
            new PackOptions(UsageException.RequireFolder(parsed.GetValue(content)!), parsed.GetValue(output)!)
            {
                Previous = parsed.GetValue(previous) is { } folder ? UsageException.RequireFolder(folder) : null,
                Progress = Console.WriteLine,
            }));
        return command;
    }

    private static int Pack(PackOptions options)
    {
        try
        {
            (int bundles, int compressed, int patches) = ContentPacker.Pack(options);
            Console.WriteLine($"Bundles in {options.Output}: {bundles}, changed: {compressed}, patches: {patches}");
            return CommandLine.Success;
        }
        catch (Exception failure) when (failure is PackException or IOException or UnauthorizedAccessException)
        {
            // Faults in the content and errors of the file system end here as a plain message and
            // a failing exit code; an exception of another type passes through to the caller.
            Console.Error.WriteLine(failure.Message);
            return CommandLine.Failure;
        }
    }
}
