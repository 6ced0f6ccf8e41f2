namespace Quorrel.Client.Assets.Files;

/// <summary>
/// Keeps the resource folder fit for an update: a folder, without the working files of a run that was cut short, and
/// without folders where the update keeps files.
/// </summary>
internal static class ResourceFolder
{
    /// <summary>Makes the folder and clears what earlier runs left: only at the start, before any run writes.</summary>
    public static void Prepare(string folder)
    {
        string path = Path.TrimEndingDirectorySeparator(folder);
        if (File.Exists(path))
        {
            Logger.LogError($"A file stands where the resource folder belongs, and is removed: {path}");
            File.Delete(path);
        }

        Directory.CreateDirectory(path);
        foreach (string entry in Directory.GetFileSystemEntries(path))
        {
            string name = Path.GetFileName(entry);
            bool isWorkingFile = ContentFiles.IsWorkingFile(name);
            if (isWorkingFile || name.Equals(ResManager.ManifestName, StringComparison.OrdinalIgnoreCase))
            {
                ClearWay(entry);
            }

            if (isWorkingFile)
            {
                ContentFiles.Delete(entry);
            }
        }
    }

    /// <summary>Removes a folder that stands where the update is to keep a file.</summary>
    public static void ClearWay(string path)
    {
        if (!Directory.Exists(path))
        {
            return;
        }

        Logger.LogError($"A folder stands where the update keeps a file, and is removed: {path}");
        try
        {
            Directory.Delete(path, recursive: true);
        }
        catch (Exception error) when (ContentFiles.IsFileError(error))
        {
            Logger.LogException(error);
        }
    }
}
