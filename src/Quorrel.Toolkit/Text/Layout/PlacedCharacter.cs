using Quorrel.Toolkit.Text.Fonts;

namespace Quorrel.Toolkit.Text.Layout;

/// <summary>A letter, mark or picture at its place in a line.</summary>
/// <param name="Slot">Its index in the processed text.</param>
/// <param name="Code">Its code point.</param>
/// <param name="X">The pen's distance from the start of the line.</param>
/// <param name="Advance">The room it takes; none for a mark.</param>
public readonly record struct PlacedCharacter(int Slot, int Code, float X, float Advance)
{
    /// <summary>How far a mark is moved from the pen to sit on its letter.</summary>
    public Vector2 Offset { get; init; }

    /// <summary>The picture that is drawn in place of the character.</summary>
    public Symbol? Symbol { get; init; }

    public TextStyles Styles { get; init; }

    /// <summary>The colour that a tag gave it.</summary>
    public Color? Color { get; init; }

    /// <summary>The address of the link that it is part of.</summary>
    public string? Url { get; init; }
}
