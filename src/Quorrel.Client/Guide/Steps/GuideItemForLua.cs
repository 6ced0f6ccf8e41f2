using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quorrel;

namespace Guide;

/// <summary>
/// A step that a script implements. The script runs anew for each step, is asked again and again for as long as it
/// answers true, and finishes the step itself.
/// </summary>
public sealed class GuideItemForLua : GuideItem
{
    private static readonly JsonSerializerOptions AsWritten =
        new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly LuaMachine machine = LuaManager.Instance.GetMainState();
    private readonly LuaFunction? isKeyNode;
    private readonly LuaFunction? doGuide;
    private readonly LuaFunction? findTarget;
    private MyLuaTable? table;
    private string? lastDescription;

    [Exposed]
    public GuideItemForLua(string lua)
    {
        this.lua = lua;
        table = lua.Length > 0 ? new MyLuaTable(lua) : null;
        isKeyNode = table?.GetFunction(nameof(IsKeyNode));
        doGuide = table?.GetFunction(nameof(DoGuide));
        findTarget = table?.GetFunction(nameof(FindTarget));
    }

    /// <summary>The script's name.</summary>
    [Exposed]
    public string lua { get; set; }

    private bool HasTable => table?.table is { IsAlive: true };

    public override void Parse(JsonObject element)
    {
        Type = element.Required<int>(StepKeys.Type);
        table?.SetValue("GuideJson", element.ToJsonString(AsWritten));
        table?.SetValue("Item", this);
    }

    /// <summary>Without its table the step counts as a key step, whose search then stops the guide.</summary>
    public override bool IsKeyNode() => !HasTable || Ask(isKeyNode, nameof(IsKeyNode));

    public override IEnumerator<Wait?> FindTarget(Callback? onFound)
    {
        while (!StopSearch && HasTable)
        {
            if (!Ask(findTarget, nameof(FindTarget)))
            {
                onFound?.Invoke();
                yield break;
            }

            yield return Pause;
        }

        StopForLackOfTable();
    }

    public override IEnumerator<Wait?> DoGuide()
    {
        while (HasTable)
        {
            if (!Ask(doGuide, nameof(DoGuide)))
            {
                ReleaseTable();
                Manager.StartOnHost(StopIfScriptsEnd());
                yield break;
            }

            yield return Pause;
        }

        StopForLackOfTable();
    }

    public override string Description() =>
        HasTable ? lastDescription ??= table!.CallMethod(nameof(Description)) as string ?? "" : "";

    /// <summary>Makes an object the step's target, and shows a highlight of the script's own making.</summary>
    [Exposed]
    public void AddGuideUI(SceneObject? target, SceneObject highlight)
    {
        TargetObject = target;
        Manager.ShowGuideUI(highlight);
    }

    /// <exception cref="InvalidOperationException">The function is missing, failed, or gave no boolean.</exception>
    private bool Ask(LuaFunction? question, string name) =>
        table?.CallMethod(question) as bool?
        ?? throw new InvalidOperationException($"{name} of the guide step {lua} gave no boolean.");

    private void ReleaseTable()
    {
        table?.CallMethod("OnDestroy");
        table?.Dispose();
        table = null;
    }

    /// <summary>A script may finish its step long after its last answer, but not after a restart.</summary>
    private IEnumerator<Wait?> StopIfScriptsEnd()
    {
        yield return Wait.Until(() => machine.IsClosed || Manager.CurrentGuideItem() != this);
        if (Manager.CurrentGuideItem() == this)
        {
            StopForLackOfTable();
        }
    }

    /// <summary>Nothing could finish the step any more, and the player would stay behind the closed gate.</summary>
    private void StopForLackOfTable()
    {
        if (!StopSearch)
        {
            Utils.LogError($"The guide step {lua} has no script table.");
            Manager.StopGuide();
        }
    }
}
