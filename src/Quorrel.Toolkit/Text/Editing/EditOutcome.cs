namespace Quorrel.Toolkit.Text.Editing;

/// <summary>How the keys of one frame left a field.</summary>
internal enum EditOutcome
{
    Editing,
    Submitted,
    Dismissed,
}
