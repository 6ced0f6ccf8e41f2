namespace Quorrel.Engine;

/// <summary>One line of the log, and the exception behind it if there was one.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    /// <summary>
    /// The message, followed by the stack trace unless the content was at fault rather than the code.
    /// </summary>
    public override string ToString() => Exception is null or ContentException ? Message : Exception.ToString();
}
