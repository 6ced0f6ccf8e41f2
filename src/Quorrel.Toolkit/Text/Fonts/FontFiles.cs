namespace Quorrel.Toolkit.Text.Fonts;

/// <summary>The file names of one typeface. Without a bold file, the regular outlines are fattened.</summary>
internal readonly record struct FontFiles(string Regular, string? Bold = null);
