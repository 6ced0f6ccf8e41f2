namespace SkillMaker;

/// <summary>How a field of a form is edited.</summary>
public enum PropType
{
    Text,
    Dropdown,
    Checkbox,
    ReadOnly,
}
