namespace SampleArt.World.Map;

/// <summary>One cell of a map that is being drawn up, and its packing into the word that the game reads.</summary>
internal struct Cell()
{
    public const int AllCorners = 15;

    public Use Use = Use.Free;
    public bool IsHollow;
    public Theme Theme;
    public Level Level = Level.Ground;
    public int Corners = AllCorners;
    public int SlopeDirection;
    public bool IsUpperSlope;
    public bool HasWater;
    public int CliffVariant;
    public bool IsFootprint;
    public DecorationKind DecorationKind;

    /// <summary>A decoration's id or, in the rest of its footprint, the offsets back to it.</summary>
    public int Decoration;

    /// <summary>Whether the cell is level all over, at whatever height, with nothing on it.</summary>
    public readonly bool IsOpen => Use == Use.Free && Decoration == 0;

    public readonly int Word =>
        (int)Use
        | (IsHollow ? 1 << 2 : 0)
        | ((int)Theme << 3)
        | ((int)Level << 5)
        | (Corners << 7)
        | (SlopeDirection << 11)
        | (IsUpperSlope ? 1 << 13 : 0)
        | (HasWater ? 1 << 14 : 0)
        | (CliffVariant << 16)
        | (IsFootprint ? 1 << 20 : 0)
        | ((int)DecorationKind << 21)
        | (Decoration << 23);
}
