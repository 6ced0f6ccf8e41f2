namespace Quorrel.Client.TD.Levels;

/// <summary>The spawn table of one level.</summary>
public sealed class TDLevelSpawnData
{
    public int _level;
    public TDSpawnData[] _datas = [];

    [Exposed]
    public int Level => _level;

    [Exposed]
    public int Count => _datas.Length;

    /// <summary>The entry at an index, which counts from 0.</summary>
    [Exposed]
    public TDSpawnData GetData(int index) => _datas[index];
}
