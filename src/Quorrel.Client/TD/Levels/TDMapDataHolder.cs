namespace Quorrel.Client.TD.Levels;

/// <summary>Lets a scene or a template refer to single-level layouts.</summary>
public sealed class TDMapDataHolder : Component
{
    public TDDecorateMap[] _datas = [];
}
