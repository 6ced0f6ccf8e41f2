namespace Guide;

/// <summary>The guide's own log: its last few lines, kept for a debugging display and written nowhere.</summary>
public static class Utils
{
    private const int KeptLines = 3;
    private const int Message = 0;
    private const int Warning = 1;
    private const int Error = 2;

    /// <summary>Oldest first.</summary>
    public static IReadOnlyList<LogContent> Logs => logs;

    private static List<LogContent> logs => Runtime.Local<List<LogContent>>();

    public static void Log(string message) => Append(message, Message);

    public static void LogWarning(string message) => Append(message, Warning);

    public static void LogError(string message) => Append(message, Error);

    private static void Append(string message, int type)
    {
        logs.Add(new LogContent(message, type));
        if (logs.Count > KeptLines)
        {
            logs.RemoveAt(0);
        }
    }

    /// <summary>A line of the log. Its type is 0 for a message, 1 for a warning and 2 for an error.</summary>
    public sealed record LogContent(string Msg, int Type);
}
