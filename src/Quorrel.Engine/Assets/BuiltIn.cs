namespace Quorrel.Engine.Assets;

/// <summary>The resources and scenes that ship as loose files in the package, and need no bundle.</summary>
public static class BuiltIn
{
    public const string FolderName = "builtin";

    internal static AssetStore Store => Runtime.Local<Folder>().Store;

    /// <inheritdoc cref="Load(string, Type)"/>
    public static T? Load<T>(string name)
        where T : EngineObject => (T?)Load(name, typeof(T));

    /// <summary>
    /// The resource of a name, with or without its extension. The name is only ever compared with the listing of
    /// the folder, so it cannot reach a file outside.
    /// </summary>
    public static EngineObject? Load(string name, Type type) => Store.TryLoad(name, type);

    /// <summary>The running engine's folder of built-in files, listed once.</summary>
    private sealed class Folder
    {
        public Folder()
        {
            string root = Path.Combine(Runtime.Current.Options.PackageFolder, FolderName);
            string[] files = Directory.Exists(root) ? Directory.GetFiles(root, "*", SearchOption.AllDirectories) : [];
            var paths = files.Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'));
            Store = new AssetStore(
                [.. paths.Order(StringComparer.Ordinal)],
                path => File.ReadAllBytes(Path.Combine(root, path)));
        }

        public AssetStore Store { get; }
    }
}
