using System.Text.Json.Nodes;
using Quorrel;

namespace Guide;

/// <summary>
/// Turns the touches that the recorder sees into steps. A tool for a kind that no touch describes only holds what a
/// panel needs to write such a step and hand it to <see cref="TriggerAddGuide"/>.
/// </summary>
public class GuideRecordTool(string toolName)
{
    public string ToolName { get; set; } = toolName;

    /// <summary>Takes a new step and its readable name.</summary>
    public Callback2<string, JsonObject>? OnAddGuideData { get; set; }

    /// <summary>Adds the tool's own controls to a panel.</summary>
    public virtual void BuildUI()
    {
    }

    public virtual void DragStart(SceneObject dragged)
    {
    }

    public virtual void Drag(SceneObject dragged, Vector2 delta)
    {
    }

    public virtual void Drop(SceneObject target, SceneObject dragged)
    {
    }

    public virtual void DragOver(SceneObject entered, SceneObject dragged)
    {
    }

    public virtual void DragOut(SceneObject left, SceneObject dragged)
    {
    }

    public virtual void DragEnd(SceneObject dragged)
    {
    }

    public virtual void OnClick(SceneObject clicked)
    {
    }

    public void TriggerAddGuide(string name, JsonObject step) => OnAddGuideData?.Invoke(name, step);

    /// <summary>A step of a kind that points at one object.</summary>
    protected static JsonObject StepAt(SceneObject target, GuideItemTypeEnum kind, string tip) => new()
    {
        [StepKeys.Type] = (int)kind,
        [StepKeys.Path] = GuideRecorder.GetTargetPath(target),
        [StepKeys.Tip] = tip,
    };
}
