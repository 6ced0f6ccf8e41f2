using System.Diagnostics;

namespace Quorrel.Engine;

/// <summary>The engine log. Any thread may write to it, with or without a running engine.</summary>
public static class Log
{
    /// <summary>Raised on the writing thread.</summary>
    public static event Action<LogEntry>? Written;

    /// <summary>
    /// Whether a plain information line carries the stack of the code that wrote it. It does until the running
    /// program says otherwise, as a developer's aid; a program that is played switches it off, since each such stack
    /// costs time and tells a player nothing.
    /// </summary>
    public static bool TracesPlainMessages
    {
        get => !Runtime.IsRunning || Runtime.Local<Switches>().TracesPlainMessages;
        set => Runtime.Local<Switches>().TracesPlainMessages = value;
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

    /// <summary>The log's switches of the running engine.</summary>
    private sealed class Switches
    {
        public bool TracesPlainMessages { get; set; } = true;
    }
}
