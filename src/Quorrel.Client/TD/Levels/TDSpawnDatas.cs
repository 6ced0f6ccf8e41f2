namespace Quorrel.Client.TD.Levels;

/// <summary>The spawn tables of all levels. Only the scripts read them.</summary>
public sealed class TDSpawnDatas : DataAsset
{
    public TDLevelSpawnData[] _levelDatas = [];

    [Exposed]
    public int Count => _levelDatas.Length;

    /// <summary>The table at an index, which counts from 0.</summary>
    [Exposed]
    public TDLevelSpawnData GetData(int index) => _levelDatas[index];
}
