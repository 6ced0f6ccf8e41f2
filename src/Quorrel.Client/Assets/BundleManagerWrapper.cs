namespace Quorrel.Client.Assets;

/// <summary>The object through which the effect editor's scripts reach the assets.</summary>
[ExposedAll]
public sealed class BundleManagerWrapper
{
    public EngineObject? GetAsset(string name, Type type) => ResManager.Instance?.GetAsset(name, type);

    public bool HasAssetInBundle(string name) => ResManager.Instance?.HasAssetInBundle(name) ?? false;
}
