using Quorrel.Client.Assets;
using Quorrel.Client.Assets.Files;
using Quorrel.Client.Core;

namespace Quorrel;

/// <summary>A copy, in the resource folder, of one of the package's raw assets. Disposing deletes it.</summary>
public sealed class BytesLoader : IDisposable
{
    /// <summary>The copy, or null if the package has no such file.</summary>
    public readonly string? outFile;

    private bool disposed;

    public BytesLoader(string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return;
        }

        string name = ContentFiles.NameIn(path);
        string copy = ResManager.BundleToLocalFile(name) + ContentFiles.PackageCopySuffix;
        try
        {
            outFile = ReadToFile(name, copy) ? copy : null;
        }
        catch (Exception error)
        {
            Logger.LogException(error);
            ContentFiles.Delete(copy);
        }
    }

    public void Dispose()
    {
        if (!disposed && outFile is not null)
        {
            ContentFiles.Delete(outFile);
        }

        disposed = true;
    }

    private static bool ReadToFile(string name, string copy)
    {
        string packaged = ResManager.BundleToInpackUrl(name);
        if (!File.Exists(packaged))
        {
            return false;
        }

        File.Copy(packaged, copy, overwrite: true);
        return true;
    }
}
