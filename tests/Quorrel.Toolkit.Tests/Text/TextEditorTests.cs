/*
 * Checks the editing rules of TextEditor on plain strings, with no label or keyboard: carets,
 * selections, deletion and the filtering of inserted text.
 */
using Quorrel.Toolkit.Text.Editing;

namespace Quorrel.Toolkit.Tests.Text;

public sealed class TextEditorTests
{
    [Theory]
    [InlineData("a👨‍👩‍👧", "a")]
    [InlineData("a👍🏽", "a")]
    [InlineData("ae\u0301", "a")]
    [InlineData("", "")]
    public void Deleting_takes_a_whole_character(string text, string left)
    {
        // Setting the text leaves the caret at its end, so deleting back needs no move first.
        var editor = new TextEditor { Text = text };

        editor.DeleteBack();

        Assert.Equal((left, left.Length), (editor.Text, editor.Caret));
    }

    [Fact]
    public void Typing_replaces_the_selection()
    {
        var editor = new TextEditor { Text = "hold the north gate" };
        editor.MoveBack(byWord: true);
        editor.MoveBack();
        // From 19 the caret goes to 15, before "gate", then to 14, and selects back to 9.
        editor.MoveBack(byWord: true, select: true);
        Assert.Equal("north", editor.Selection);

        editor.Insert("east");
        editor.DeleteForward(byWord: true);

        Assert.Equal("hold the east", editor.Text);
    }

    [Fact]
    public void The_caret_never_stands_inside_a_character()
    {
        var editor = new TextEditor { Text = "a👍🏽b" };

        // The thumb and its skin tone fill 1 to 5, so 3 falls between them and the caret goes back
        // to 1.
        editor.MoveTo(3);
        Assert.Equal(1, editor.Caret);
        editor.MoveForward();
        Assert.Equal(5, editor.Caret);
    }

    [Theory]
    [InlineData("one\r\ntwo\tthree\0", InputFilter.None, 0, "one two three")]
    [InlineData("ab😀c", InputFilter.None, 3, "ab")]
    [InlineData("-1a2-.5", InputFilter.Integer, 0, "-125")]
    [InlineData("-1.5.2e3", InputFilter.Decimal, 0, "-1.523")]
    public void Pasted_text_is_cut_to_what_the_field_takes(string pasted, InputFilter filter, int limit, string kept)
    {
        // A limit of 0 means none. With 3, the emoji needs two places after "ab" and ends the
        // text, so "c" is not taken either.
        var editor = new TextEditor { Filter = filter, CharacterLimit = limit };

        editor.Insert(pasted);

        Assert.Equal(kept, editor.Text);
    }
}
