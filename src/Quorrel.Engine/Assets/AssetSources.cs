namespace Quorrel.Engine.Assets;

/// <summary>The order in which a file name is looked for: the asker's store, the open bundles, the built-ins.</summary>
internal static class AssetSources
{
    public static Asset? Find(string fileName, AssetStore? first) => Holding(fileName, first)?.Load(fileName);

    /// <exception cref="ContentException">There is no such scene.</exception>
    public static AssetSource OpenScene(string name)
    {
        bool hasExtension = name.EndsWith(Scene.FileExtension, StringComparison.OrdinalIgnoreCase);
        string fileName = hasExtension ? name : name + Scene.FileExtension;
        return Holding(fileName, first: null)?.Open(fileName)
            ?? throw new ContentException(fileName, "neither an open bundle nor the package holds this scene.");
    }

    private static AssetStore? Holding(string fileName, AssetStore? first) =>
        Bundle.AllOpen.Select(bundle => bundle.Store).Prepend(first).Append(BuiltIn.Store)
            .FirstOrDefault(store => store is not null && store.Contains(fileName));
}
