/*
 * Base for the guide tests: builds an interface with three touchable boxes, installs the highlight
 * templates, and defines Lua functions that record what the guide tells the game. Derived tests
 * start guides with Start or Force, simulate touches with Click and Drag, and read the outcome
 * from Manager, Heard and Touchable. Time passes only when a helper or a test steps the engine, so
 * a check made without Settle sees the state before the guide has reacted.
 */
using Guide;
using Quorrel.Client.Assets;
using Quorrel.Engine.Input;
using Quorrel.Engine.Physics;
using Quorrel.Packer;
using Quorrel.Toolkit.Sprites;
using Quorrel.Toolkit.Widgets;

namespace Quorrel.Client.Tests.Guide;

/// <summary>An interface with the boxes A, B and C, the guide's templates, and scripts that note each call.</summary>
public abstract class GuideTest : ScriptTest
{
    protected const string Story = """{ "type": 2, "story": 7 }""";
    protected const string DragAToB = """{ "type": 1, "from": "UI/A", "to": "UI/B", "tipStr": "" }""";

    protected GuideTest()
    {
        AddTemplates();
        Root = WidgetRoot.Create("UI", cameraDepth: 10, z: 10);
        (A, B, C) = (AddBox("A", -200), AddBox("B", 0), AddBox("C", 200));
        // The functions append to one global list, so Heard gives the calls in order. The words of
        // a call are joined by spaces and the calls by commas, as in "Show 7, Pop, Stop".
        Run("""
            heard = {}
            function hear(...) heard[#heard + 1] = table.concat({ ... }, " ") end
            GuideLocalManager = {
                SelectCityBuilding = function(building) hear("Select", building.Name) end,
                ShowScenario = function(story) hear("Show", story) end,
                PopScenario = function() hear("Pop") end,
                StopGuide = function() hear("Stop") end,
            }
            """);
        // Keeps what the arrow is told in the globals size, tip and corners, which tests read back
        // through Run. The %d format also demands whole numbers.
        AddScript("Arrow", """
            return {
                SetTargetSize = function(_, width, height) size = ("%d %d"):format(width, height) end,
                SetTipText = function(_, text) tip = text end,
                OnShowGuideUI = function(_, given) corners = given end,
            }
            """);
        Engine.Step();
    }

    protected static GuideManager Manager => GuideManager.Instance;

    protected static string Heard => (string)Run("return table.concat(heard, ', ')")!;

    protected static string LastLogLine => global::Guide.Utils.Logs[^1].Msg;

    /// <summary>The names of the objects that the gate lets the player touch.</summary>
    protected static string Touchable =>
        string.Concat(Scene.FindAll<BoxCollider>().Where(box => box.Enabled).Select(box => box.Name));

    protected WidgetRoot Root { get; }

    protected SceneObject A { get; }

    protected SceneObject B { get; }

    protected SceneObject C { get; }

    /// <summary>
    /// The doubled braces are the placeholders here; the single ones belong to the JSON.
    /// </summary>
    protected static string ClickOn(string path, int kind = 0) =>
        $$"""{ "type": {{kind}}, "path": "{{path}}", "tipStr": "Here" }""";

    protected static string Steps(params string[] steps) => $"[{string.Join(',', steps)}]";

    protected void Start(GuideSum.Type strictness, params string[] steps)
    {
        Manager.ActiveGuideJSON(Steps(steps), strictness);
        Settle();
    }

    protected void Force(params string[] steps) => Start(GuideSum.Type.force, steps);

    /// <summary>
    /// The collider is what makes a box visible to touches and to the gate. The position is
    /// relative to the parent, so a nested box at 0 sits on its parent.
    /// </summary>
    protected SceneObject AddBox(string name, float x, Transform? parent = null)
    {
        var box = new SceneObject(name, parent ?? Root.Transform);
        box.Transform.LocalPosition = new Vector3(x, 0, 0);
        box.Add<Sprite>().AddCollider();
        return box;
    }

    protected void Click(SceneObject target) => Drag(target, target);

    /// <summary>
    /// Both points are worked out before the press, so a handler that hides or moves a box can't
    /// change where the release lands.
    /// </summary>
    protected void Drag(SceneObject from, SceneObject to) => Drag(OnScreen(from), OnScreen(to));

    /// <summary>
    /// Press, move and release each get a frame of their own, so the toolkit sees them in order.
    /// With equal points this is a click.
    /// </summary>
    protected void Drag(Vector2 from, Vector2 to)
    {
        InputQueue.MouseDown(from);
        Engine.Step();
        InputQueue.MouseMove(to);
        Engine.Step();
        InputQueue.MouseUp(to);
        Settle();
    }

    /// <summary>Long enough for a step to show itself, or for the gate to open after a guide.</summary>
    protected void Settle() => Engine.Step(4);

    protected Vector2 OnScreen(SceneObject box) =>
        Root.GetInChildren<Camera>()!.WorldToScreen(box.Transform.Position).AsVector2();

    /// <summary>
    /// Expects the three fixture boxes to be the only enabled ones, so a test that adds others has
    /// to compare Touchable itself.
    /// </summary>
    protected static void AssertStoppedWithOpenGate()
    {
        Assert.False(Manager.HaveGuideData);
        Assert.Equal("ABC", Touchable);
        Assert.Null(Scene.Find("GuideBehaviour"));
    }

    private void AddTemplates()
    {
        Engine.AddBuiltIn("GuideUIRoot.prefab", """
            { "layer": "UI", "components": [ { "type": "WidgetRoot" } ], "children": [ { "name": "Camera",
              "components": [ { "type": "Camera", "orthographic": true, "orthographicSize": 1, "nearPlane": -4,
                                "farPlane": 4 } ] } ] }
            """);
        Engine.AddBuiltIn("GuideUI_Arrow.prefab", """
            { "components": [ { "type": "Sprite" } ], "children": [ { "components": [ { "type": "Label" } ] } ] }
            """);
        // Shares its name with the built-in template but carries the Arrow script, without which
        // size, tip and corners would stay nil.
        Engine.Folder.Write("content/bundles/guide/GuideUI_Arrow.prefab", """
            { "components": [ { "type": "GuideUIArrow" }, { "type": "LuaBehaviour", "lua": "Arrow" } ] }
            """);
        // Comes last because the content is built from the files written above.
        ResManager.StartLocal(LocalContent.Build(Engine.Folder["content"]));
    }
}
