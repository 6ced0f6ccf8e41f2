/*
 * Records touches with GuideRecorder and checks the guide JSON it writes, including a full round
 * trip in which GuideManager plays the recording back. The recorder listens to the touches that
 * GuideTest simulates, and the tool selected by the static ToolbarInt decides which kind of step a
 * touch becomes. The recorder has to be gone before playback, or it would go on recording.
 */
using Guide;
using Quorrel.Client.Assets;
using Quorrel.Packer;
using Quorrel.Toolkit.Events;
using Quorrel.Toolkit.Sprites;

namespace Quorrel.Client.Tests.Guide;

public sealed class GuideRecorderTests : GuideTest
{
    private readonly GuideRecorder recorder;

    public GuideRecorderTests() => recorder = new SceneObject("Recorder", Root.Transform).Add<GuideRecorder>();

    [Fact]
    public void Recorded_touches_play_back_as_a_guide_to_its_end()
    {
        recorder.SetTools([new ClickRecordTool { TipString = "Go on" }, .. GuideExtension.Tools]);
        Click(C);
        Click(B);
        // A touch at this point hits no box and records nothing, so it takes up no index in the
        // list.
        Drag(Vector2.One, Vector2.One);
        Drag(A, B);
        GuideRecorder.ToolbarInt = 1;
        Click(A);
        // Index 1 is the click on B, which leaves the click on C, the drag and the click on A.
        recorder.RemoveGuideData(1);
        Assert.Equal(["C", "A -> B", "A"], recorder.Operations);
        var file = Engine.Folder.Write("recorded.json", recorder.GuideJson.ToJsonString());
        recorder.SceneObject.DestroyNow();
        // The destroyed recorder must have given up its global click handler.
        Assert.Null(EventCamera.Global.Click);

        List<string> finished = [];
        Manager.onNextStep += (finisher, index) => finished.Add($"{index} {finisher!.Name}");
        Manager.OnGuideFinish += () => finished.Add("end");
        Manager.ActiveGuide(file);
        Settle();
        Assert.Equal("Go on", Run("return tip"));
        Click(C);
        Drag(A, B);
        // The last step was recorded with the building tool, and such a step ends on this message
        // instead of a toolkit click.
        A.SendMessage("OnBuildingItemClick");

        // A drag step reports its source, A, as the finisher, and the end is announced after the
        // last step.
        Assert.Equal(["0 C", "1 A", "2 A", "end"], finished);
    }

    [Theory]
    [InlineData(
        "Skill click",
        """[{"type":3,"path":"UI/C","tipStr":""},{"type":4,"path":"UI/A","tipStr":"","position":""}]""")]
    [InlineData(
        "To big map click",
        """[{"type":17,"path":"UI/C","tipStr":""},{"type":1,"from":"UI/A","to":"UI/B","tipStr":""}]""")]
    [InlineData("Wait ", "[]")]
    public void Each_tool_writes_its_own_kinds_and_every_touch_flashes(string tool, string json)
    {
        recorder.SetTools(GuideExtension.Tools);
        // The names must match exactly, trailing space included; otherwise IndexOf gives -1 and no
        // tool is selected.
        GuideRecorder.ToolbarInt = Array.IndexOf(GuideExtension.GetToolBarStrings(), tool);

        Click(C);
        Drag(A, B);

        Assert.Equal(json, recorder.GuideJson.ToJsonString());
        // One click and one drag leave three flashes, even with the tool that writes no step. They
        // are children of the recorder and are gone after half a second.
        Assert.Equal([120, 120, 120], recorder.SceneObject.GetAllInChildren<Sprite>().Select(flash => flash.Width));
        Engine.RunFor(0.5f);
        Assert.Equal(0, recorder.Transform.ChildCount);
    }

    [Theory]
    [InlineData("SceneObject('Recorder', Scene.Find('UI').Transform):Add(Guide.GuideRecorder)")]
    [InlineData("Lua.CreateGoFromRes('Recorder.prefab').Transform.Parent = Scene.Find('UI').Transform")]
    public void A_script_or_a_template_switches_recording_on_with_the_default_tools(string switchOn)
    {
        // Without this the fixture's recorder would also hear the click, and the lookup below
        // could find it instead of the new one.
        recorder.SceneObject.DestroyNow();
        Engine.Folder.Write("content/bundles/guide/Recorder.prefab", """
            { "components": [ { "type": "GuideRecorder" } ] }
            """);
        // The content is built again so that the template just written can be found by name.
        ResManager.StartLocal(LocalContent.Build(Engine.Folder["content"]));
        Run(switchOn);

        Click(C);

        // Scripts index these lists from 1, hence the 1 added to the zero-based ToolbarInt.
        Assert.Equal(
            """Building click|C|[{"type":6,"path":"UI/C","tipStr":""}]""",
            Run("""
                local recorder = Scene.Find('UI'):GetInChildren(Guide.GuideRecorder)
                local tools = Guide.GuideExtension.GetToolBarStrings()
                return tools[Guide.GuideRecorder.ToolbarInt + 1] .. '|' .. recorder.Operations[1] .. '|'
                    .. recorder.GuideText
                """));
    }
}
