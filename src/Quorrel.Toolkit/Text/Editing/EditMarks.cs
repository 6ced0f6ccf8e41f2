using Quorrel.Toolkit.Text.Layout;

namespace Quorrel.Toolkit.Text.Editing;

/// <summary>The caret and the selection of a field, as indices into the text that its widget shows.</summary>
/// <param name="Caret">Where the caret stands; none in the dark half of its blinking.</param>
/// <param name="SelectionStart">The first selected index.</param>
/// <param name="SelectionEnd">The index after the selection.</param>
internal readonly record struct EditMarks(int? Caret, int SelectionStart, int SelectionEnd)
{
    private const float CaretWidth = 1.5f;

    private static readonly Color SelectionColor = new(0.3f, 0.55f, 1, 0.45f);

    public void Print(TextFrame frame, TextPrinter printer)
    {
        var map = new CaretMap(frame);
        foreach (var box in map.BoxesOf(SelectionStart, SelectionEnd))
        {
            printer.PrintBox(box, SelectionColor with { A = SelectionColor.A * printer.Color.A });
        }

        if (Caret is { } index)
        {
            var caret = map.CaretAt(index);
            printer.PrintBox(new Rect(caret.X, caret.Y, CaretWidth, caret.Height), printer.Color);
        }
    }
}
