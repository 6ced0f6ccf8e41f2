using System.Runtime.InteropServices;
using Quorrel.Emoji;

namespace Quorrel.Toolkit.Text.Layout;

/// <summary>
/// A text wrapped to a region, with a place for each character. It does not depend on the size of the window, so
/// lines break in the same places on every screen.
/// </summary>
public sealed class TextLayout
{
    private const int SmallestFontSize = 6;

    private readonly List<PlacedCharacter> characters = [];
    private readonly List<TextLine> lines = [];
    private WrapResult wrapped = new(new UnicodeText("", supportEmoji: false), Fits: true, []);

    /// <summary>The settings of the last layout, with the font size that it ended up with.</summary>
    public TextSettings Settings { get; private set; }

    /// <summary>The text as it is printed: wrapped, and converted if it reads right to left.</summary>
    public UnicodeText ProcessedText => wrapped.Text;

    /// <summary>The wrapped text in the order in which it was typed.</summary>
    public string WrappedText { get; private set; } = "";

    /// <summary>The line feeds of <see cref="WrappedText"/> that were put in rather than in place of a space.</summary>
    public IReadOnlyList<int> AddedBreaks => wrapped.AddedBreaks;

    public ReadOnlySpan<PlacedCharacter> Characters => CollectionsMarshal.AsSpan(characters);

    /// <summary>The lines, of which even an empty text has one.</summary>
    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(lines);

    /// <summary>The extent of the lines.</summary>
    public Vector2 Size { get; private set; }

    public void Arrange(string text, TextSettings settings)
    {
        var raw = new UnicodeText(text, settings.supportEmoji);
        Settings = settings;
        wrapped = LineWrapper.Wrap(raw, settings);
        if (settings.ShrinkToFit && !Fits(wrapped, settings))
        {
            Settings = settings with { FontSize = LargestFittingSize(raw, settings) };
            wrapped = LineWrapper.Wrap(raw, Settings);
        }

        WrappedText = wrapped.Text.text;

        // Converted after wrapping, or the start of a long sentence would end up on its last line.
        bool[] directions = settings.RightToLeft ? wrapped.Text.ToArabic(settings.Markup, wrapped.WrapBreaks) : [];

        characters.Clear();
        lines.Clear();
        new LineSetter(wrapped.Text, Settings, characters, lines).Run();
        for (int line = 0; line < Math.Min(lines.Count, directions.Length); line++)
        {
            lines[line] = lines[line] with { ReadsRightToLeft = directions[line] };
        }
        Size = new Vector2(lines.Max(line => line.Width), ((lines.Count - 1) * Settings.LineStep) + Settings.FontSize);
    }

    private static bool Fits(WrapResult text, TextSettings settings) =>
        text.Fits && settings.FontSize <= settings.Height;

    private static int LargestFittingSize(UnicodeText raw, TextSettings settings)
    {
        int smallest = Math.Min(SmallestFontSize, settings.FontSize);
        int largest = settings.FontSize - 1;
        while (smallest < largest)
        {
            var trial = settings with { FontSize = (smallest + largest + 1) / 2 };
            (smallest, largest) = Fits(LineWrapper.Wrap(raw, trial), trial)
                ? (trial.FontSize, largest)
                : (smallest, trial.FontSize - 1);
        }

        return smallest;
    }
}
