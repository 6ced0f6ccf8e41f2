namespace Quorrel.Client.Terrain;

/// <summary>
/// The cells on which a player may settle: those of the map, but for the kingdom square in its middle.
/// </summary>
internal readonly struct BuildableArea
{
    private const string IsTakenFunction = "IsIntersect";

    private readonly int kingdomLeft;
    private readonly int kingdomTop;
    private readonly int kingdomRight;
    private readonly int kingdomBottom;

    public BuildableArea(int width, int height, int kingdomSize)
    {
        (Width, Height) = (width, height);
        (kingdomLeft, kingdomTop) = ((width - kingdomSize) / 2, (height - kingdomSize) / 2);
        (kingdomRight, kingdomBottom) = (kingdomLeft + kingdomSize, kingdomTop + kingdomSize);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Whether a cell is in the area and the terrain's script does not call it taken.</summary>
    public bool IsAvailable(int x, int z, LuaBehaviourBase script)
    {
        var inKingdom = x >= kingdomLeft && x < kingdomRight && z >= kingdomTop && z < kingdomBottom;
        if ((uint)x >= Width || (uint)z >= Height || inKingdom)
        {
            return false;
        }

        return script.CallMethod(IsTakenFunction, x, z) is bool taken
            ? !taken
            : throw new InvalidOperationException($"{IsTakenFunction} of \"{script.lua}\" gave no boolean.");
    }
}
