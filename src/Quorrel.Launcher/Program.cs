/*
 * Gathers the six commands under one root and returns the result of CommandLine.RunAsync as the
 * process's exit code.
 */
using System.CommandLine;
using Quorrel.Launcher;
using Quorrel.Launcher.Commands;

RootCommand commands = new("Quorrel, the client host of an online strategy game.")
{
    PlayCommand.Create(),
    TourCommand.Create(),
    EditorCommand.Create(),
    ServeCommand.Create(),
    PackCommand.Create(),
    BenchCommand.Create(),
};

return await CommandLine.RunAsync(commands, args);
