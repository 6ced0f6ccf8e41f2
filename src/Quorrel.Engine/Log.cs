using System.Diagnostics;

namespace Quorrel.Engine;

/// <summary>The engine log. Any thread may write to it, with or without a running engine.</summary>
public static class Log
{
    /// <summary>Raised on the writing thread.</summary>
    public static event Action<LogEntry>? Written;

    /// <summary>
    /// The number of the engine that switched traces off. It is no local of the engine, since a worker that writes a
    /// line while the engine goes must neither fail nor make one.
    /// </summary>
    private static long untracedEngine;

    /// <summary>
    /// Whether a plain information line carries the stack of the code that wrote it. It does until the running
    /// program says otherwise, as a developer's aid; a program that is played switches it off, since each such stack
    /// costs time and tells a player nothing.
    /// </summary>
    public static bool TracesPlainMessages
    {
        get => Runtime.Running is not { } running || running.Number != Volatile.Read(ref untracedEngine);
        set => Volatile.Write(ref untracedEngine, value ? 0 : Runtime.Current.Number);
    }

    public static void Info(string message)
    {
        if (Written is { } written)
        {
            // The frame of this method is left out, so that the stack begins where the line was written.
            written(new LogEntry(LogLevel.Information, message)
            {
                StackTrace = TracesPlainMessages ? new StackTrace(1, fNeedFileInfo: false).ToString() : null,
            });
        }
    }

    public static void Warning(string message) => Written?.Invoke(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Written?.Invoke(new LogEntry(LogLevel.Error, message));

    public static void Exception(Exception exception) =>
        Written?.Invoke(new LogEntry(LogLevel.Error, exception.Message, exception));
}
