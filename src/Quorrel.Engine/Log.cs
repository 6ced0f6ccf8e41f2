namespace Quorrel.Engine;

/// <summary>The engine log. Any thread may write to it, with or without a running engine.</summary>
public static class Log
{
    /// <summary>Raised on the writing thread.</summary>
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new LogEntry(LogLevel.Information, message));

    public static void Warning(string message) => Written?.Invoke(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Written?.Invoke(new LogEntry(LogLevel.Error, message));

    public static void Exception(Exception exception) =>
        Written?.Invoke(new LogEntry(LogLevel.Error, exception.Message, exception));
}
