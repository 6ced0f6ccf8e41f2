namespace SkillMaker;

/// <summary>Marks the editor's own object in its scene.</summary>
public sealed class Host : Component;
