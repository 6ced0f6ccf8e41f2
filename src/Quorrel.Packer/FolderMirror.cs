namespace Quorrel.Packer;

/// <summary>Keeps an output folder equal to what it should hold, touching only the files that differ.</summary>
internal static class FolderMirror
{
    /// <summary>The relative paths of all but hidden files, written and ordered alike on every system.</summary>
    public static IEnumerable<string> FilesBelow(string folder) => !Directory.Exists(folder)
        ? []
        : Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/'))
            .Where(path => !path.Split('/').Any(piece => piece[0] == '.'))
            .Order(StringComparer.Ordinal);

    /// <summary>Makes the target a copy of the source, but leaves the <paramref name="kept"/> files alone.</summary>
    public static void Copy(string source, string target, params IEnumerable<string> kept)
    {
        Directory.CreateDirectory(target);
        string[] files = [.. FilesBelow(source)];
        foreach (string file in files)
        {
            Write(Path.Combine(target, file), File.ReadAllBytes(Path.Combine(source, file)));
        }

        DeleteAllBut(target, [.. files, .. kept]);
    }

    public static void DeleteAllBut(string folder, IEnumerable<string> kept)
    {
        foreach (string stale in FilesBelow(folder).Except(kept))
        {
            File.Delete(Path.Combine(folder, stale));
        }
    }

    public static void Write(string path, byte[] bytes)
    {
        var file = new FileInfo(path);
        if (!file.Exists || file.Length != bytes.Length || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
        {
            file.Directory!.Create();
            File.WriteAllBytes(path, bytes);
        }
    }
}
