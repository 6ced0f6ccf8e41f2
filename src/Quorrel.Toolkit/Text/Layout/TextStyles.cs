namespace Quorrel.Toolkit.Text.Layout;

/// <summary>The ways in which letters can be dressed.</summary>
[Flags]
public enum TextStyles : byte
{
    None = 0,
    Bold = 1,
    Italic = 2,
    Underline = 4,
    Strike = 8,
}
