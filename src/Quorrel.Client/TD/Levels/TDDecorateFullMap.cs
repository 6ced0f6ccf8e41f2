using Quorrel.Client.Assets;

namespace Quorrel.Client.TD.Levels;

/// <summary>The layouts of all battle levels, which are stored as one asset.</summary>
public sealed class TDDecorateFullMap : DataAsset
{
    private const string AssetName = "td_map_data.asset";

    public TDDecorateMapData[] _datas = [];

    /// <summary>The asset, which is fetched at first use and again once it has been destroyed.</summary>
    public static TDDecorateFullMap Instance => Singleton<TDDecorateFullMap>.Instance ??=
        BundleManager.Instance.GetAsset<TDDecorateFullMap>(AssetName)
        ?? throw new InvalidOperationException($"The battlefield needs \"{AssetName}\", which is missing.");

    public static int Length => Instance._datas.Length;

    public TDDecorateMapData this[int index] => _datas[index];

    public static TDDecorateMapData GetData(int index) => Instance[index];

    /// <summary>The first layout of exactly that name, if there is one.</summary>
    public static TDDecorateMapData? GetData(string name) => Array.Find(Instance._datas, data => data.Name == name);
}
