namespace Quorrel.Toolkit.Text.Layout;

/// <summary>What is drawn behind letters to lift them off their background.</summary>
public enum TextEffect
{
    None,
    Shadow,
    Outline,
}
