namespace Quorrel.Toolkit.Text.Editing;

/// <summary>Moves the caret down by some lines, which only whoever knows the layout can do.</summary>
internal delegate void CaretMover(int lines, bool select);
