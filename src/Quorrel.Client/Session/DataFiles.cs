using System.Text;

namespace Quorrel.Client.Session;

/// <summary>Small text files in the data folder. Start-up goes on without them, so failures are only logged.</summary>
internal static class DataFiles
{
    public static string PathOf(string name) => Path.Combine(Application.PersistentDataFolder, name);

    /// <summary>The file's text; null when there is no such file, and empty when it can't be read.</summary>
    public static string? Read(string name)
    {
        if (!File.Exists(PathOf(name)))
        {
            return null;
        }

        string text = "";
        Attempt(() => text = File.ReadAllText(PathOf(name)));
        return text;
    }

    /// <summary>Replaces the file in one step, readable by its owner only.</summary>
    public static void Write(string name, string text) =>
        Attempt(() => AtomicFile.Write(PathOf(name), Encoding.UTF8.GetBytes(text), ownerOnly: true));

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
}
