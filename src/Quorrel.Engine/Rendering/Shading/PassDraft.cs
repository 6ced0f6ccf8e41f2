using System.Text;

namespace Quorrel.Engine.Rendering.Shading;

/// <summary>A pass while its file is being read, or the text before the first pass, which all of them share.</summary>
internal sealed class PassDraft(string name, RenderState state)
{
    private readonly StringBuilder common = new();
    private readonly Dictionary<ShaderStage, StringBuilder> stages = [];
    private StringBuilder? open;

    public string Name => name;

    public RenderState State { get; set; } = state;

    /// <summary>Where the next line of GLSL goes.</summary>
    public StringBuilder Text => open ?? common;

    public void Open(ShaderStage stage) => open = stages[stage] = new StringBuilder();

    public void CloseStage() => open = null;

    /// <summary>The GLSL of a stage; null when neither this pass nor the shared text has the stage.</summary>
    public string? Assemble(ShaderStage stage, PassDraft shared)
    {
        StringBuilder? body = stages.GetValueOrDefault(stage) ?? shared.stages.GetValueOrDefault(stage);
        return body is null ? null : $"{shared.common}{common}{body}";
    }
}
