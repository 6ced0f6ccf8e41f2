using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;
using Quorrel.Engine.Physics;
using Quorrel.Toolkit.Events;
using Quorrel.Toolkit.Sprites;
using Quorrel.Toolkit.Tweens;

namespace Guide;

/// <summary>
/// Writes a guide by watching a developer play it. While it lives it owns the toolkit's global touch events, flashes
/// what is touched, and lets the selected tool turn each touch into a step. It wakes with the game's tools, so that a
/// scene or a script that adds it can record at once.
/// </summary>
public sealed class GuideRecorder : Component
{
    private const string FlashSprite = "panel_battle_2";
    private const int FlashMargin = 20;
    private const float FlashSeconds = 0.4f;

    /// <summary>The index of the selected tool.</summary>
    [Exposed]
    public static int ToolbarInt
    {
        get => Runtime.Local<Toolbar>().Selected;
        set => Runtime.Local<Toolbar>().Selected = value;
    }

    /// <summary>The atlas that holds the sprite of the flash.</summary>
    [Exposed]
    public Atlas? Atlas { get; set; }

    /// <summary>A readable name for each recorded step.</summary>
    [Exposed]
    public List<string> Operations { get; set; } = [];

    [NotStored]
    public JsonArray GuideJson { get; set; } = [];

    /// <summary>The recorded guide as the text that a guide is started with.</summary>
    [Exposed(Access.Read)]
    public string GuideText => GuideJson.ToJsonString();

    public List<GuideRecordTool> Tools { get; private set; } = [];

    public GuideRecordTool? CurrentTool => Tools.ElementAtOrDefault(ToolbarInt);

    /// <summary>A panel's note on the drag in progress, which each new touch clears.</summary>
    [NotStored]
    public string? dragStart { get; set; }

    /// <summary>The path by which a step finds the object again.</summary>
    [Exposed]
    [return: NotNullIfNotNull(nameof(target))]
    public static string? GetTargetPath(SceneObject? target) => target?.Transform.Path;

    public void SetTools(List<GuideRecordTool> tools)
    {
        Tools = tools;
        tools.ForEach(tool => tool.OnAddGuideData = AddGuideData);
    }

    public void AddGuideData(string name, JsonObject step)
    {
        GuideJson.Add(step);
        Operations.Add(name);
        Utils.Log($"AddGuideData {name}");
    }

    [Exposed]
    public void RemoveGuideData(int index)
    {
        GuideJson.RemoveAt(index);
        Operations.RemoveAt(index);
    }

    [Exposed]
    public void ClearTemp() => dragStart = null;

    protected override void Awake()
    {
        SetTools(GuideExtension.Tools);
        var events = EventCamera.Global;
        events.Click = RecordClick;
        events.DragStart = RecordDragStart;
        events.Drag = (dragged, delta) => CurrentTool?.Drag(dragged, delta);
        events.DragOver = (entered, dragged) => CurrentTool?.DragOver(entered, dragged);
        events.DragOut = (left, dragged) => CurrentTool?.DragOut(left, dragged);
        events.DragEnd = dragged => CurrentTool?.DragEnd(dragged);
        events.Drop = RecordDrop;
    }

    protected override void OnDestroy()
    {
        var events = EventCamera.Global;
        events.Click = null;
        events.Drag = null;
        events.DragStart = events.DragEnd = null;
        events.DragOver = events.DragOut = events.Drop = null;
    }

    private void RecordClick(SceneObject? clicked)
    {
        ClearTemp();
        if (clicked.Exists())
        {
            Flash(clicked);
            CurrentTool?.OnClick(clicked);
        }
    }

    private void RecordDragStart(SceneObject dragged)
    {
        ClearTemp();
        Flash(dragged);
        CurrentTool?.DragStart(dragged);
    }

    private void RecordDrop(SceneObject target, SceneObject dragged)
    {
        Flash(target);
        CurrentTool?.Drop(target, dragged);
    }

    private void Flash(SceneObject touched)
    {
        if (touched.Get<BoxCollider>() is not { } box)
        {
            return;
        }

        var flash = new SceneObject("Flash", Transform);
        flash.Transform.Position = touched.Transform.Position with { Z = 0 };

        var sprite = flash.Add<Sprite>();
        (sprite.Atlas, sprite.SpriteName, sprite.Depth) = (Atlas, FlashSprite, int.MaxValue);
        sprite.SetSize((int)box.Size.X + FlashMargin, (int)box.Size.Y + FlashMargin);

        var fade = AlphaTween.Begin(flash, FlashSeconds, to: 0);
        fade.Easing = Easing.EaseOut;
        fade.SetOnFinished(() => flash.Destroy());
    }

    /// <summary>Which tool is selected in the running engine.</summary>
    private sealed class Toolbar
    {
        public int Selected { get; set; }
    }
}
