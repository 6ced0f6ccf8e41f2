namespace Quorrel.Toolkit.Text.RightToLeft;

/// <summary>The bidirectional character types, under the abbreviations that Unicode's annex 9 uses.</summary>
internal enum BidiClass : byte
{
    // Strong: left to right, right to left, Arabic letter.
    L,
    R,
    AL,

    // Weak: numbers with their separators and terminators, marks, and characters that leave no trace.
    EN,
    ES,
    ET,
    AN,
    CS,
    NSM,
    BN,

    // Neutral: paragraph and segment separators, white space, everything else.
    B,
    S,
    WS,
    ON,

    // Explicit embeddings and overrides, and their end.
    LRE,
    LRO,
    RLE,
    RLO,
    PDF,

    // Explicit isolates, and their end.
    LRI,
    RLI,
    FSI,
    PDI,
}
