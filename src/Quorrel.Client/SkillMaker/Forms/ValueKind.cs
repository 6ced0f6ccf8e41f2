namespace SkillMaker;

/// <summary>What a field's text must be, whichever control edits it.</summary>
public enum ValueKind
{
    Text,
    Number,
    WholeNumber,
}
