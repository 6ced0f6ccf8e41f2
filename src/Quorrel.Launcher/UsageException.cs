namespace Quorrel.Launcher;

/// <summary>
/// The command cannot be carried out as it was given. The message is one plain sentence for the user.
/// </summary>
internal sealed class UsageException(string message) : Exception(message)
{
    /// <summary>The full path of a folder that must exist.</summary>
    public static string RequireFolder(string path) =>
        Directory.Exists(path) ? Path.GetFullPath(path) : throw new UsageException($"There is no folder {path}.");
}
