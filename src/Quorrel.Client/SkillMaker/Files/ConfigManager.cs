namespace SkillMaker;

/// <summary>Holds the definitions that the editor loads when it starts.</summary>
public sealed class ConfigManager
{
    public EffectConfigSet EffectConfigSet { get; } = new();

    /// <inheritdoc cref="EffectConfigSet.LoadConfig"/>
    public void LoadConfig() => EffectConfigSet.LoadConfig();
}
