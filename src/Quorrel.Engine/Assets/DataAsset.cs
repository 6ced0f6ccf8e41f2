namespace Quorrel.Engine.Assets;

/// <summary>The base of the classes that an ".asset" file can name as its "type" and fill by member name.</summary>
public abstract class DataAsset : Asset
{
    internal static DataAsset Import(AssetSource source)
    {
        StoredValue stored = source.ReadJson();
        Type type = TypeCatalog.Resolve(stored.Required("type"), typeof(DataAsset));
        var asset = (DataAsset)Activator.CreateInstance(type, nonPublic: true)!;
        new Restorer(source).Fill(asset, stored, "type");
        (asset as IRestoreListener)?.OnAfterRestore();
        return asset;
    }
}
