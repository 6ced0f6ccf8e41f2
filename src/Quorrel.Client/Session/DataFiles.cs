using System.Text;

namespace Quorrel.Client.Session;

/// <summary>
/// Small text files in the data folder. Start-up goes on without them, so failures are only logged. A damaged one
/// (longer than any of them can be, or a folder in its place) is removed, so that it is made afresh.
/// </summary>
internal static class DataFiles
{
    /// <summary>The longest that such a file may be.</summary>
    public const int MostBytes = 64 * 1024;

    public static string PathOf(string name) => Path.Combine(Application.PersistentDataFolder, name);

    /// <summary>The file's text; null when there is no such file, and empty when it can't be read.</summary>
    public static string? Read(string name) => Read(name, out _);

    /// <inheritdoc cref="Read(string)"/>
    /// <param name="name">The file's name.</param>
    /// <param name="damaged">Whether a damaged file was removed, so that null stands for it.</param>
    public static string? Read(string name, out bool damaged)
    {
        (string? text, bool found) = ("", false);
        Attempt(() => (text, found) = ReadUndamaged(PathOf(name)));
        damaged = found;
        return text;
    }

    /// <summary>Replaces the file in one step, readable by its owner only.</summary>
    public static void Write(string name, string text) => Attempt(() =>
    {
        DataPaths.ClearForFile(PathOf(name));
        AtomicFile.Write(PathOf(name), Encoding.UTF8.GetBytes(text), ownerOnly: true);
    });

    /// <summary>Logs that the file is damaged, and removes it.</summary>
    public static void Discard(string name, string fault)
    {
        Logger.LogError($"{PathOf(name)} {fault}, so it is damaged; it is removed and made afresh.");
        Attempt(() => File.Delete(PathOf(name)));
    }

    public static void Attempt(Action work)
    {
        try
        {
            work();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Logger.LogException(error);
        }
    }

    private static (string? Text, bool Damaged) ReadUndamaged(string path)
    {
        if (DataPaths.ClearForFile(path))
        {
            return (null, true);
        }

        if (!File.Exists(path))
        {
            return (null, false);
        }

        if (new FileInfo(path).Length > MostBytes)
        {
            Discard(Path.GetFileName(path), $"is longer than {MostBytes} bytes");
            return (null, true);
        }

        return (File.ReadAllText(path), false);
    }
}
