namespace Quorrel.Toolkit.Text.Editing;

/// <summary>What may be typed into a field.</summary>
public enum InputFilter
{
    None,

    /// <summary>Digits, with a minus sign in front.</summary>
    Integer,

    /// <summary>Like <see cref="Integer"/>, with one decimal point.</summary>
    Decimal,
}
