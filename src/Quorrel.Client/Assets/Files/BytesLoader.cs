using Quorrel.Client.Assets;
using Quorrel.Engine.Device.Android;

namespace Quorrel;

/// <summary>A copy, in the resource folder, of one of the package's raw assets. Disposing deletes it.</summary>
public sealed class BytesLoader : IDisposable
{
    private const string ReaderClass = PlatformClasses.Reader;

    /// <summary>The copy, or null if the package has no such file.</summary>
    public readonly string? outFile;

    private bool disposed;

    public BytesLoader(string? path)
    {
        if (Initiate() is not { } helper || string.IsNullOrEmpty(path))
        {
            return;
        }

        string name = ContentFiles.NameIn(path);
        string copy = ResManager.BundleToLocalFile(name) + ContentFiles.PackageCopySuffix;
        try
        {
            outFile = helper.Call("ReadToFile", name, copy) is true ? copy : null;
        }
        catch (Exception error)
        {
            Logger.LogException(error);
            ContentFiles.Delete(copy);
        }
    }

    /// <summary>Opens the platform's reader of the package, once; null while the platform offers none.</summary>
    public static IAndroidObject? Initiate()
    {
        Reader reader = Runtime.Local<Reader>();
        try
        {
            if (reader.helper is null)
            {
                reader.helper = AndroidBridge.Current.OpenClass(ReaderClass);
                reader.helper.Call("Open", AndroidBridge.Current.CurrentActivity);
            }
        }
        catch (AndroidException error)
        {
            Logger.LogWarning(error);
        }

        return reader.helper;
    }

    public void Dispose()
    {
        if (!disposed && outFile is not null)
        {
            ContentFiles.Delete(outFile);
        }

        disposed = true;
    }

    /// <summary>Keeps the platform's reader of the package until the engine ends.</summary>
    private sealed class Reader : IDisposable
    {
        public IAndroidObject? helper;

        public void Dispose() => helper?.Dispose();
    }
}
