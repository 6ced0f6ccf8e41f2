/*
 * Tests a text input as a player uses it, with keys, typing and clicks sent through the input
 * queue. The constructor puts a label, a collider and the input on one object, in that order; a
 * click focuses the input, and the label then shows what is typed. The inherited helpers wait for
 * the queue to empty, except where a test queues several events itself to see them handled
 * together.
 */
using CsCheck;
using Quorrel.Engine.Input;
using Quorrel.Toolkit.Text;
using Quorrel.Toolkit.Text.Editing;

namespace Quorrel.Toolkit.Tests.Text;

public sealed class TextInputTests : TextStageTest
{
    private readonly Label label;
    private readonly TextInput input;

    public TextInputTests()
    {
        label = AddLabel();
        // Clicks find the label by its collider, so without it the input could be focused only
        // from code.
        label.AddCollider();
        input = label.SceneObject.Add<TextInput>();
    }

    [Fact]
    public void Typing_reaches_the_input_only_while_it_is_selected()
    {
        List<string> sent = [];
        input.Submitted.Add(new(() => sent.Add(input.Value)));

        Type("lost");
        Click(label, 5, -5);
        Assert.NotNull(Keyboard.TextInputArea);
        Type("[b]hi");
        Press(Key.Enter);
        Press(Key.Escape);
        Type("lost");

        Assert.Equal(["[b]hi"], sent);
        // Five characters are laid out because the input shows a typed "[b]" as text and not as a
        // tag.
        Assert.Equal(("[b]hi", 5), (input.Value, label.Frame.Layout.Characters.Length));
        Assert.Null(Keyboard.TextInputArea);
    }

    [Fact]
    public void Typing_inside_one_slow_frame_is_lost_neither_to_Enter_nor_to_a_click_elsewhere()
    {
        List<string> sent = [];
        input.Submitted.Add(new(() => sent.Add(input.Value)));
        input.Focus();

        // Nothing settles between these events, so their order alone decides: Enter sends "a", the
        // "b" still arrives because Enter keeps the focus, and the click then takes the focus
        // away.
        InputQueue.Text("a");
        InputQueue.KeyDown(Key.Enter);
        InputQueue.Text("b");
        InputQueue.Click(Vector2.Zero);
        Settle();

        Assert.Equal(("a", "ab", false), (Assert.Single(sent), input.Value, input.IsFocused));
    }

    [Fact]
    public void A_dragged_selection_can_be_cut_and_pasted()
    {
        input.Value = "north gate";
        Engine.Step(2);

        // The press lies right of the text, which puts the caret at its end; dragging back to
        // character 5, the space, selects " gate".
        InputQueue.MouseDown(ScreenPoint(label, 190, -10));
        Settle();
        InputQueue.MouseMove(ScreenPoint(label, label.Frame.Layout.Characters[5].X, -10));
        Settle();
        InputQueue.MouseUp(Mouse.Position);
        Settle();
        Press(Key.X, KeyModifiers.Control);
        Press(Key.Home);
        Press(Key.V, KeyModifiers.Control);

        Assert.Equal((" gate", " gatenorth"), (Clipboard.Text, input.Value));
    }

    [Fact]
    public void A_long_text_scrolls_to_keep_the_caret_in_view()
    {
        input.Focus();

        Type("The first words scroll out of the field as more are typed");
        // The end of the text is in view and the rest is cut off at the front, since an input of
        // one line does not wrap.
        Assert.EndsWith("are typed", label.ProcessedText.text, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', label.ProcessedText.text);

        Press(Key.Home);
        Assert.StartsWith("The first", label.ProcessedText.text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_caret_of_an_Arabic_text_starts_on_the_right()
    {
        input.Value = "سلام";
        Engine.Step();

        var map = new CaretMap(label.Frame);

        // Caret places count the four typed letters, though lam and alef are drawn as one: place 0
        // is at the right edge and place 4 at the left.
        Assert.Equal(label.PrintedSize.X, map.CaretAt(0).X, 0.01f);
        Assert.Equal(0, map.CaretAt(4).X);
    }

    [Fact]
    public void Random_editing_never_fails()
    {
        EmojiAtlas.Install();
        label.supportEmoji = true;
        input.Focus();
        Key[] keys = [Key.Left, Key.Right, Key.Up, Key.Down, Key.Home, Key.End, Key.Backspace, Key.Delete, Key.Enter];
        string[] texts = ["long word ", "لا ب", "👨‍👩‍👧", "\u0301", "北门", "\uD83D", "\n", "\u200D", "\u202E"];
        var steps = Gen.Select(Gen.OneOf(keys), Gen.Enum<KeyModifiers>(), Gen.OneOf(texts)).Array[12];

        // One input serves the whole run, so its value is cleared for each sample and the samples
        // stay on one thread. Only logged errors count as failure, as random strokes have no
        // expected text.
        Gen.Select(steps, Gen.Bool, Gen.Int[0, 120]).Sample(
            (strokes, multiline, width) =>
            {
                (input.Value, input.Multiline, label.Width) = ("", multiline, width);
                foreach (var (key, modifiers, text) in strokes)
                {
                    // The text is queued without settling, so it and the key that follows can
                    // reach the input together.
                    InputQueue.Text(text);
                    Press(key, modifiers);
                }

                Assert.Empty(Engine.TakeErrors());
            },
            iter: 200,
            threads: 1);
    }
}
