/*
 * Compares laying out 100 repeats of a sample with laying out 10, where strict proportion would
 * give a ratio of 10. Run starts an engine and installs the emoji atlas before Growth lays out
 * either sample. Growth gets one action for each length from LayingOut and passes the ratio of
 * their times to the figure.
 */
using Quorrel.Toolkit.Text.Fonts;
using Quorrel.Toolkit.Text.Layout;

namespace Quorrel.Benchmarks.Foundations;

/// <summary>Checks that laying out a text with emoji takes time in proportion to its length.</summary>
internal sealed class EmojiLabelBenchmark : IBenchmark
{
    private const double MostForTenTimesTheText = 12;

    public string Name => "ui";

    public IEnumerable<Figure> Run()
    {
        using var engine = new TestEngine();
        EmojiAtlas.Install();

        yield return Growth("emoji among words", "Well done 👍🏽 and [b]greetings[/b] 😀 from 👨‍👩‍👧 all of us. ");
        yield return Growth("nothing but emoji", "😀😀👍🏽👍🏽👨‍👩‍👧😀👍😀👍🏽👍🏽👨‍👩‍👧😀");
    }

    private static Figure Growth(string kind, string sample)
    {
        double ratio = Measure.Ratio(LayingOut(sample, repeats: 100), LayingOut(sample, repeats: 10));
        return Figure.AtMost($"label layout, {kind}: 10 times the text", ratio, MostForTenTimesTheText, "times");
    }

    private static Action LayingOut(string sample, int repeats)
    {
        // Text, settings and layout are made once, outside the returned action, so only Arrange is
        // timed.
        string text = string.Concat(Enumerable.Repeat(sample, repeats));
        var settings = new TextSettings(DynamicFont.BuiltIn, 24) { Width = 600, Markup = true, supportEmoji = true };
        var layout = new TextLayout();
        return () => layout.Arrange(text, settings);
    }
}
