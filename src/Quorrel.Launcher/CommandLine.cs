using System.CommandLine;
using Quorrel.Packer;

namespace Quorrel.Launcher;

/// <summary>What all commands share: the default command, the log on the console, and the exit codes.</summary>
internal static class CommandLine
{
    public const int Success = 0;
    public const int Failure = 1;
    public const int WrongUsage = 2;

    private const string DefaultCommand = "play";

    /// <summary>How the user starts this program from the source tree; the help speaks of it by this name.</summary>
    private const string ProgramName = "./run";

    private static readonly Option<bool> Verbose = new("--verbose")
    {
        Description = "Also print the log's information lines.",
        Recursive = true,
    };

    public static async Task<int> RunAsync(RootCommand commands, string[] arguments)
    {
        commands.Options.Add(Verbose);
        commands.HelpName = ProgramName;
        ParseResult parsed = commands.Parse(NamesNoCommand(arguments) ? [DefaultCommand, .. arguments] : arguments);
        if (parsed.Errors.Count > 0)
        {
            Console.Error.WriteLine($"{parsed.Errors[0].Message} {HelpHint(parsed.CommandResult.Command)}");
            return WrongUsage;
        }

        using LogRepeats printed = PrintLog(parsed.GetValue(Verbose));
        try
        {
            return await parsed.InvokeAsync(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (UsageException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return WrongUsage;
        }
        catch (PackException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return Failure;
        }
    }

    /// <summary>Where to read what the command takes.</summary>
    public static string HelpHint(string commandName) => $"Run {ProgramName} {commandName} --help for its options.";

    private static string HelpHint(Command command) =>
        command is RootCommand ? $"Run {ProgramName} --help for the commands." : HelpHint(command.Name);

    private static bool NamesNoCommand(string[] arguments) =>
        arguments is [] or [['-', ..] and not ("-h" or "-?" or "--help" or "--version"), ..];

    /// <summary>Prints the log to standard error, an error of every frame once and then as a count.</summary>
    private static LogRepeats PrintLog(bool verbose)
    {
        var printed = new LogRepeats(entry => Console.Error.WriteLine(entry.Level switch
        {
            LogLevel.Error => $"error: {entry}",
            LogLevel.Warning => $"warning: {entry}",
            _ => entry.Message,
        }));
        Log.Written += entry =>
        {
            if (verbose || entry.Level != LogLevel.Information)
            {
                printed.Take(entry);
            }
        };
        return printed;
    }
}
