/*
 * Sends made-up touches and mouse input through an input manager to a listening Lua script, and
 * checks which gestures the script hears. Heard gives the script's calls with their coordinates,
 * so a test can compare the whole sequence.
 */
using Quorrel.Client.UI.Gestures;
using Quorrel.Engine.Input;

namespace Quorrel.Client.Tests.UI;

public sealed class GestureTests : ScriptedInterfaceTest
{
    private readonly InputManager manager;

    public GestureTests()
    {
        manager = new SceneObject("Input").Add<InputManager>();
        AddListeningScript<SimpleInputHandler>(
            manager.SceneObject, "Press", "Click", "Drag", "DragExit", "Click2", "Drag2", "DragExit2");
        Engine.Step();
    }

    /// <param name="frames">Frames parted by blanks, each of events such as "0+100": finger, phase and x.</param>
    [Theory]
    [InlineData("0+100 0-139", "Press 100 50, Click 139 50")]
    [InlineData("0+100 0-140", "Press 100 50")]
    [InlineData("0+100 0>139 0>140 0>120 0-120", "Press 100 50, Drag 140 50, Drag 120 50, DragExit")]
    [InlineData("0+100 0-100 0+100 0-100", "Press 100 50, Click 100 50, Press 100 50")]
    [InlineData(
        "0+100 0-100 0+100 0-100 0+100 0-100", "Press 100 50, Click 100 50, Press 100 50, Press 100 50, Click 100 50")]
    [InlineData("0+100,1+200 0>101 1>205 0>90 1-205", "Drag2 101 50 205 50, Drag2 90 50 205 50, DragExit2")]
    [InlineData("0+100,1+200 0>101 0-101,1-200", "")]
    [InlineData("0+100,1+200,2+300 0>150 1>250", "")]
    [InlineData(
        "0+100 0>150 0x150 0+300 0>302 0-302", "Press 100 50, Drag 150 50, DragExit, Press 300 50, Click 302 50")]
    [InlineData("0+100 0x100 0+300 0-300", "Press 100 50, Press 300 50, Click 300 50")]
    public void Touches_reach_the_script_as_gestures(string frames, string expected)
    {
        // The events of one frame are queued before its step, so 0+100,1+200 puts two fingers down
        // together. The cases fix the limits: a finger lifted 39 away still clicks and one 40 away
        // does not, the second of three quick taps gives no Click, and three fingers give nothing.
        foreach (var frame in frames.Split(' '))
        {
            Array.ForEach(frame.Split(','), Touch);
            Engine.Step();
        }

        Assert.Equal(expected, Heard);
    }

    [Theory]
    [InlineData(false, true, "")]
    [InlineData(true, true, "Press 640 360, Click 640 360")]
    [InlineData(true, false, "")]
    public void The_interface_keeps_its_touches_unless_they_penetrate(bool penetrates, bool isAttached, string expected)
    {
        AddBox("Button");
        manager.penetrateThrough = penetrates;
        manager.Get<SimpleInputHandler>()!.AttachInput(isAttached);

        // The click lands on the box in the middle of the screen, which is 640 360 in the script's
        // coordinates.
        Click();

        Assert.Equal(expected, Heard);
    }

    [Fact]
    public void The_wheels_pinch_ends_even_if_the_mouse_has_moved_onto_the_interface()
    {
        AddBox("Button");
        MoveTo(300, 0);
        InputQueue.Wheel(3);
        Engine.Step(3);

        // The pinch began off the box; its end must be heard though the pointer is now on it.
        MoveTo(0, 0);
        Engine.RunUntil(() => InputQueue.IsIdle);

        Assert.EndsWith("DragExit2", Heard, StringComparison.Ordinal);
    }

    private static void Touch(string step)
    {
        var phase = step[1] switch
        {
            '+' => TouchPhase.Began,
            '>' => TouchPhase.Moved,
            '-' => TouchPhase.Ended,
            _ => TouchPhase.Canceled,
        };
        // The first character is the finger, a single digit, and what follows the phase is x:
        // 1>205 moves finger 1 to (205, 50).
        InputQueue.Finger(step[0] - '0', phase, new Vector2(int.Parse(step[2..], provider: null), 50));
    }
}
