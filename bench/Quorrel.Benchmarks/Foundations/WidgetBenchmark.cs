/*
 * Measures two things on a Workbench, which builds its widgets in a test engine: the allocations,
 * uploads and draw calls of a screen where nothing changes, and the time to scroll a huge table
 * against a small one. Each measurement has a Workbench of its own, so the buttons of the first do
 * not weigh on the second.
 */
using Quorrel.Client.UI.Controls;
using Quorrel.Toolkit.Scrolling;
using Quorrel.Toolkit.Sprites;
using Quorrel.Toolkit.Text;
using Quorrel.Toolkit.Widgets;

namespace Quorrel.Benchmarks.Foundations;

/// <summary>What a still screen costs, and whether scrolling a table depends on how much it holds.</summary>
internal sealed class WidgetBenchmark : IBenchmark
{
    public string Name => "ui";

    public IEnumerable<Figure> Run() => [.. StillScreen(), Scrolling()];

    private static Figure[] StillScreen()
    {
        using var screen = new Workbench();
        screen.AddLabelledButtons(250);
        var bytes = Measure.Bytes(screen.Step);
        // Read only after Bytes has run its many frames, so that the uploads are those of a
        // settled screen and not of the frame that first built it.
        var frame = Graphics.Statistics;
        return
        [
            Figure.AtMost("still screen of 500 widgets, allocated in a frame", bytes, 0, "B"),
            Figure.AtMost("still screen of 500 widgets, uploads", frame.MeshUploads + frame.TextureUploads, 0, ""),
            Figure.AtMost("one atlas and one font in two depth bands, draw calls", frame.DrawCalls, 2, ""),
            Figure.Reported("still screen of 500 widgets, frame", Measure.Milliseconds(screen.Step), "ms"),
        ];
    }

    private static Figure Scrolling()
    {
        using var screen = new Workbench();
        // Both tables are built, and hidden, before either is timed, so the ratio leaves out the
        // cost of setting them up.
        var ratio = Measure.Ratio(screen.ScrollingThrough(100_000), screen.ScrollingThrough(100), runs: 200);
        return Figure.AtMost("scrolling a table of 100,000 items, against one of 100", ratio, 1.2, "x");
    }

    private sealed class Workbench : InterfaceTest
    {
        private const int RowsScrolled = 10;
        private const int FramesPerRow = 2;

        public void Step() => Engine.Step();

        public void AddLabelledButtons(int count)
        {
            for (var i = 0; i < count; i++)
            {
                // Rows of 25: item 27 is column 2 of row 1, at (-500, -245). With 250 items the
                // grid runs from -600 to 600 across and from -315 to 315 up, centred on the
                // origin.
                var face = AddBox("Button", i % 25 * 50 - 600, i / 25 * 70 - 315);
                (face.SpriteName, face.Mode) = ("frame", SpriteMode.Sliced);
                face.SceneObject.Add<Button>();
                var label = Add<Label>("Caption", parent: face);
                (label.Text, label.Depth) = (FormattableString.Invariant($"Item {i}"), 1);
            }
        }

        /// <summary>
        /// Whole frames of a table scrolling ten rows from its middle. It is shown for those frames only.
        /// </summary>
        public Action ScrollingThrough(int items)
        {
            var view = AddScrollView(400, 500);
            var table = Add<UITableView>("Table", -150, 200, view);
            (table.maxPerLine, table.lineCount, table.templateObject) = (4, 5, AddBox("Cell").SceneObject);
            table.templateObject.SetActive(false);
            table.onInitializeCell = (cell, index) =>
                cell.Get<Sprite>()!.SpriteName = index % 3 == 0 ? "frame" : "plain";
            table.Initiate(items);
            // Two tables share this engine, and a hidden one must not add to the other's frames;
            // Scroll shows its own and hides it again.
            view.SceneObject.SetActive(false);
            // A third of the way in, item 33 of 100 or 33,333 of 100,000, both have items on
            // either side of the view.
            return () => Scroll(view, table, from: items / 3);
        }

        private void Scroll(ScrollView view, UITableView table, int from)
        {
            view.SceneObject.SetActive(true);
            table.ScrollToIndex(from);
            view.Press(isDown: true);
            for (var frame = 0; frame < RowsScrolled * FramesPerRow; frame++)
            {
                // Half a row a frame for 20 frames makes ten rows; dividing as float keeps the
                // half.
                view.Drag(new Vector2(0, (float)table.ItemSize / FramesPerRow));
                Engine.Step();
            }

            view.SceneObject.SetActive(false);
        }
    }
}
