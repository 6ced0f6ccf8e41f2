using System.Globalization;
using System.Text;

namespace Quorrel.Client.Core;

/// <summary>
/// The client's log, for any thread. Only errors and exceptions are written; the other levels are silent, and mark
/// the places where a developer may want to listen.
/// </summary>
public static class Logger
{
    private static readonly Lock CaptureLock = new();
    private static readonly StringBuilder s_sb = new();
    private static bool s_sb_record;

    public static void LogError(object? message) => LogError(message, context: null);

    public static void LogError(object? message, EngineObject? context)
    {
        string text = Convert.ToString(message, CultureInfo.InvariantCulture) ?? "";
        Engine.Log.Error(context is null ? text : $"{text} [{context}]");
        Capture(text);
    }

    public static void LogException(Exception exception)
    {
        Engine.Log.Exception(exception);
        Capture(exception);
    }

    /// <summary>Starts collecting the error texts, after writing out any that were collected before.</summary>
    public static void StartSb(object? message)
    {
        SetCapturing(true);
        Log(message);
    }

    /// <summary>Stops collecting, and writes what was collected to the information log.</summary>
    public static void StopSb(object? message) => SetCapturing(false);

    public static void Log(object? message, EngineObject? context = null)
    {
    }

    public static void LogWarning(object? message, EngineObject? context = null) => Log(message, context);

    public static void cdLog(object? message) => Log(message);

    public static void LogRed(object? message) => Log(message);

    public static void LogCyan(object? message) => Log(message);

    public static void LogGreen(object? message) => Log(message);

    public static void LogBlue(object? message) => Log(message);

    public static void LogYellow(object? message) => Log(message);

    private static void Capture(object entry)
    {
        lock (CaptureLock)
        {
            if (s_sb_record)
            {
                s_sb.AppendLine(entry.ToString());
            }
        }
    }

    private static void SetCapturing(bool capturing)
    {
        string captured;
        lock (CaptureLock)
        {
            captured = s_sb.ToString();
            s_sb.Clear();
            s_sb_record = capturing;
        }

        if (captured.Length > 0)
        {
            Engine.Log.Info(captured);
        }
    }
}
