using System.Text.Json;
using System.Text.Json.Nodes;

namespace Guide;

// What implements each kind of step, and the reading of a guide's text into such steps.
public sealed partial class GuideManager
{
    private readonly Dictionary<int, Type> itemDict = [];
    private readonly Dictionary<int, string> luaItemDict = [];
    private readonly Dictionary<int, GuideUI> uiDict = [];

    /// <summary>Has a class implement a kind of step, in place of whatever did.</summary>
    [Exposed]
    public void RegisterItem(int kind, Type stepClass)
    {
        if (!stepClass.IsAssignableTo(typeof(GuideItem)))
        {
            throw new ArgumentException($"{stepClass.Name} is not a guide step.", nameof(stepClass));
        }

        Unregister(kind);
        itemDict[kind] = stepClass;
    }

    /// <summary>Has a script implement a kind of step, in place of whatever did.</summary>
    [Exposed]
    public void RegisterLuaItem(int kind, string script)
    {
        Unregister(kind);
        luaItemDict[kind] = script;
        Utils.Log($"RegisterLuaItem {kind} file {script}");
    }

    /// <summary>Gives a kind its builder of highlights, unless it has one.</summary>
    [Exposed]
    public void RegisterUI(int kind, GuideUI builder)
    {
        if (!uiDict.TryAdd(kind, builder))
        {
            Utils.Log($"<color=yellow>type: {kind} already registered. </color>");
        }
    }

    [Exposed]
    public GuideUI? GetGuideUI(int kind) => uiDict.GetValueOrDefault(kind);

    /// <summary>
    /// The steps of a guide, without those of unknown kinds; none when the text is no JSON array, or a script step
    /// cannot say whether it is a key step.
    /// </summary>
    /// <exception cref="FormatException">A step lacks a key, or has one of the wrong type.</exception>
    [Exposed]
    public List<GuideItem>? ParseGuideList(string json)
    {
        if (ReadArray(json) is not { } elements)
        {
            return null;
        }

        List<GuideItem> steps = [];
        List<GuideItem> awaitingKeyStep = [];
        foreach (var step in elements.Select(ParseStep).OfType<GuideItem>())
        {
            steps.Add(step);
            if (IsKeyStep(step) is not { } isKey)
            {
                return null;
            }

            if (isKey)
            {
                awaitingKeyStep.ForEach(earlier => earlier.NextKeyItem = step);
                awaitingKeyStep.Clear();
            }
            else
            {
                awaitingKeyStep.Add(step);
            }
        }

        return steps;
    }

    // A script's answer that is no boolean keeps its guide out, as it stops a guide that is running.
    private static bool? IsKeyStep(GuideItem step)
    {
        try
        {
            return step.IsKeyNode();
        }
        catch (InvalidOperationException exception)
        {
            Log.Error($"The guide is left out, since a step could not be read: {exception.Message}");
            Utils.LogError(exception.Message);
            return null;
        }
    }

    private static JsonArray? ReadArray(string json)
    {
        try
        {
            return JsonNode.Parse(json) as JsonArray ?? throw new JsonException("A guide is an array of steps.");
        }
        catch (JsonException exception)
        {
            Utils.LogError(exception.Message);
            return null;
        }
    }

    private GuideItem? ParseStep(JsonNode? node)
    {
        var element = node as JsonObject ?? throw new FormatException("A guide step is a JSON object.");
        var step = CreateStep(element.Required<int>(StepKeys.Type));
        step?.Parse(element);
        return step;
    }

    private GuideItem? CreateStep(int kind)
    {
        if (itemDict.TryGetValue(kind, out var stepClass))
        {
            return (GuideItem)Activator.CreateInstance(stepClass)!;
        }

        if (luaItemDict.TryGetValue(kind, out var script))
        {
            return new GuideItemForLua(script);
        }

        Utils.LogError($"Can't find guideItemType which type is : {kind}");
        return null;
    }

    private void Unregister(int kind)
    {
        if (itemDict.Remove(kind) || luaItemDict.Remove(kind))
        {
            Utils.LogWarning($"GuideManager RegisterItem: overwrite type {kind}");
        }
    }

    private void RegisterBuiltInKinds()
    {
        RegisterUI((int)GuideItemTypeEnum.OnClickGuideItem, new ClickGuideUIImp());
        RegisterUI((int)GuideItemTypeEnum.OnReleaseGuideItem, new DragGuideUIImp());
        RegisterUI((int)GuideItemTypeEnum.ScenarioGuideItem, new ScenarioGuideUIImp());
        RegisterItem((int)GuideItemTypeEnum.OnClickGuideItem, typeof(ClickGuideItem));
        RegisterItem((int)GuideItemTypeEnum.OnReleaseGuideItem, typeof(DragGuideItem));
        RegisterItem((int)GuideItemTypeEnum.ScenarioGuideItem, typeof(ScenarioGuideItem));
    }
}
