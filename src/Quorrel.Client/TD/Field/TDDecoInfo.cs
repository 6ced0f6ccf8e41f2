namespace Quorrel.Client.TD.Field;

/// <summary>A decoration's template. What it is for is told by its name.</summary>
public sealed class TDDecoInfo(EngineObject prefab)
{
    public readonly EngineObject prefab = prefab;

    /// <summary>The template's name; for the tower slot, that of the slot that was built last.</summary>
    public string name = prefab.Name;

    public bool IsEnter => name.Contains("enter", StringComparison.Ordinal);

    public bool IsExit => name.Contains("exit", StringComparison.Ordinal);

    public bool IsTowerPlace => name.Contains("towerBase", StringComparison.Ordinal);

    public bool IsRoad => name.Contains("road", StringComparison.Ordinal);
}
