namespace Quorrel.Engine.Scenes;

public sealed partial class Transform
{
    /// <summary>The transform's place among its engine's placements, which is its own until it is destroyed.</summary>
    public int PlacementSlot
    {
        get
        {
            EnsureAlive();
            return placement;
        }
    }
}
