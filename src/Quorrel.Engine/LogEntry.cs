namespace Quorrel.Engine;

/// <summary>One line of the log, and the exception behind it if there was one.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    /// <summary>Where a plain line was written, if <see cref="Log.TracesPlainMessages"/> keeps that.</summary>
    public string? StackTrace { get; init; }

    /// <summary>
    /// The message, followed by the stack trace unless the content was at fault rather than the code.
    /// </summary>
    public override string ToString() => Exception switch
    {
        null when StackTrace is not null => $"{Message}\n{StackTrace}",
        null or ContentException => Message,
        _ => Exception.ToString(),
    };
}
