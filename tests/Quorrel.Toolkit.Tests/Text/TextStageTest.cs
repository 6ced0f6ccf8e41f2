/*
 * Gives the text tests their labels, their points and their keyboard. Points are measured from a
 * widget's own origin, which for these labels is the top left, so y is negative further down. The
 * input helpers queue events and then call Settle, so the effects can be checked as soon as they
 * return.
 */
using Quorrel.Engine.Input;
using Quorrel.Toolkit.Text;
using Quorrel.Toolkit.Widgets;

namespace Quorrel.Toolkit.Tests.Text;

/// <summary>Adds labels and a keyboard to the tests of the interface.</summary>
public abstract class TextStageTest : InterfaceTest
{
    protected static Vector3 WorldPoint(Widget widget, float x, float y) =>
        widget.Transform.TransformPoint(new(x, y, 0));

    /// <summary>A label of 200 by 100 units that starts at the top left, from its object's position.</summary>
    protected Label AddLabel(string text = "")
    {
        var label = Add<Label>("Label");
        label.Pivot = Pivot.TopLeft;
        label.Overflow = TextOverflow.Clamp;
        label.FontSize = 20;
        label.SetSize(200, 100);
        label.Text = text;
        return label;
    }

    /// <summary>
    /// The root has its origin in the middle of the screen and pointer positions start at a corner,
    /// hence the added half size.
    /// </summary>
    protected Vector2 ScreenPoint(Widget widget, float x = 0, float y = 0) =>
        Root.Transform.InverseTransformPoint(WorldPoint(widget, x, y)).AsVector2() + (Screen.Size / 2);

    protected void Click(Widget widget, float x = 0, float y = 0)
    {
        // The point is worked out after these frames, so it follows any move or layout they bring.
        Engine.Step(2);
        InputQueue.Click(ScreenPoint(widget, x, y));
        Settle();
    }

    protected void Type(string text)
    {
        InputQueue.Text(text);
        Settle();
    }

    protected void Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        InputQueue.KeyDown(key, modifiers);
        InputQueue.KeyUp(key);
        Settle();
    }

    protected void Settle()
    {
        Engine.RunUntil(() => InputQueue.IsIdle);
        // The queue may empty in the last frame, so one more lets the interface respond.
        Engine.Step();
    }
}
