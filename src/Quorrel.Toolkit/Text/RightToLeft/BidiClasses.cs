using static Quorrel.Toolkit.Text.RightToLeft.BidiClass;

namespace Quorrel.Toolkit.Text.RightToLeft;

/// <summary>The groups of bidirectional types that the algorithm's rules speak of.</summary>
internal static class BidiClasses
{
    public static bool OpensIsolate(this BidiClass type) => type is LRI or RLI or FSI;

    public static bool IsIsolateControl(this BidiClass type) => type is LRI or RLI or FSI or PDI;

    /// <summary>Whether rule X9 takes characters of this type out of the text.</summary>
    public static bool IsRemoved(this BidiClass type) => type is LRE or LRO or RLE or RLO or PDF or BN;

    public static bool IsNeutral(this BidiClass type) => type is B or S or WS or ON || type.IsIsolateControl();

    /// <summary>The direction that a type lends to neutrals beside it; numbers count as right to left.</summary>
    public static BidiClass Direction(this BidiClass type) => type switch
    {
        L => L,
        R or AL or EN or AN => R,
        _ => ON,
    };

    public static BidiClass DirectionOfLevel(int level) => level % 2 == 0 ? L : R;
}
