namespace Quorrel.Engine.Device;

/// <summary>
/// Makes room below the data folder. A file that stands where a folder belongs, or a folder where a file belongs, is
/// damage, like a file whose content is broken: it is removed, with an error in the log that names it.
/// </summary>
public static class DataPaths
{
    /// <summary>Makes the folder, unless it is there.</summary>
    /// <returns>The folder's full path.</returns>
    /// <exception cref="IOException">It cannot be made.</exception>
    /// <exception cref="UnauthorizedAccessException">It may not be made.</exception>
    public static string MakeFolder(string path)
    {
        if (File.Exists(path))
        {
            Log.Error($"{path} is a file where a folder belongs; it is removed, and the folder made afresh.");
            File.Delete(path);
        }

        return Directory.CreateDirectory(path).FullName;
    }

    /// <summary>Removes a folder that stands where the file belongs.</summary>
    /// <returns>Whether there was one.</returns>
    /// <exception cref="IOException">It cannot be removed.</exception>
    /// <exception cref="UnauthorizedAccessException">It may not be removed.</exception>
    public static bool ClearForFile(string path)
    {
        if (!Directory.Exists(path))
        {
            return false;
        }

        Log.Error($"{path} is a folder where a file belongs; it is removed, and the file made afresh.");
        Directory.Delete(path, recursive: true);
        return true;
    }
}
