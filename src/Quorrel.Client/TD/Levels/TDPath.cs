namespace Quorrel.Client.TD.Levels;

/// <summary>A way that monsters take, as it is shown to the player.</summary>
public sealed class TDPath
{
    /// <summary>The corners, in walking order.</summary>
    public TDPathPoint[] _points = [];

    /// <summary>Orders the paths of a level.</summary>
    public int _index;
}
