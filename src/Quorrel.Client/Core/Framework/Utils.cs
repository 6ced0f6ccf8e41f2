using System.Globalization;
using Quorrel.Client.Core.Seams;
using Quorrel.Engine.Device.Android;

namespace Quorrel;

/// <summary>Small helpers that belong nowhere else.</summary>
public static class Utils
{
    /// <summary>Creates or replaces the file; null bytes write nothing.</summary>
    public static void SaveByteArray(byte[]? bytes, string fileName)
    {
        if (bytes is not null)
        {
            File.WriteAllBytes(fileName, bytes);
        }
    }

    /// <summary>The numbers of a dotted version; null when the text is not one.</summary>
    public static int[]? GetVersionSegments(string? version)
    {
        string[] parts = (version ?? "").Split('.');
        var segments = new int[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            if (!int.TryParse(parts[i], CultureInfo.InvariantCulture, out segments[i]))
            {
                return null;
            }
        }

        return segments;
    }

    public static bool IsVersion(string? version) => GetVersionSegments(version) is not null;

    /// <summary>
    /// Compares as far as the shorter version goes, so 1.2 and 1.2.1 each count as the other's equal.
    /// </summary>
    public static bool IsLargerOrEqual(string? version1, string? version2)
    {
        if (GetVersionSegments(version1) is not { } first || GetVersionSegments(version2) is not { } second)
        {
            Logger.LogException(new FormatException($"Not two versions: '{version1}' and '{version2}'."));
            return false;
        }

        int common = Math.Min(first.Length, second.Length);
        return first.AsSpan(0, common).SequenceCompareTo(second.AsSpan(0, common)) >= 0;
    }

    /// <inheritdoc cref="AndroidBridge.Call"/>
    public static void ExecutionAndroidApi(string className, string methodName, params object?[] arguments) =>
        AndroidBridge.Call(className, methodName, arguments);

    /// <inheritdoc cref="AndroidBridge.Call"/>
    public static T? ExecutionAndroidApi<T>(string className, string methodName, params object?[] arguments) =>
        AndroidBridge.Call<T>(className, methodName, arguments);

    /// <summary>Asks the player whether to leave the game, and quits on yes.</summary>
    public static void AskQuitGame()
    {
        IClientDialogs dialogs = ClientSeams.Dialogs;
        dialogs.Ask(
            dialogs.GetString("ask_leave_game"),
            dialogs.GetString("yes"),
            _ => Lua.QuitGame(),
            dialogs.GetString("no"),
            dialog => dialog.Close());
    }

    public static bool IsSame(byte[] first, byte[] second) => first.AsSpan().SequenceEqual(second);

    /// <summary>An optional argument: the default when the array ends before it, and null when it is null.</summary>
    public static T? Fetch<T>(object?[]? arguments, int index, T? defaultValue)
    {
        if (arguments is null || index >= arguments.Length)
        {
            return defaultValue;
        }

        return arguments[index] is { } given ? (T)given : default;
    }

    public static void Swap<T>(ref T first, ref T second) => (first, second) = (second, first);

    public static void Swap<T>(T[] array, int i, int j) => (array[i], array[j]) = (array[j], array[i]);
}
