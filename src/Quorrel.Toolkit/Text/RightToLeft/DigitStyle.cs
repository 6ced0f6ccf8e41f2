namespace Quorrel.Toolkit.Text.RightToLeft;

/// <summary>The digits in which the right-to-left converter writes numbers.</summary>
public enum DigitStyle
{
    Arabic = 0,
    Persian = 1,
    Western = 2,

    /// <summary>Western digits take the style of the writing that they stand in; other digits stay.</summary>
    ByContext = 3,
}
