using System.Text;
using Quorrel.Emoji;
using Quorrel.Toolkit.Text.Layout;

namespace Quorrel.Toolkit.Text;

/// <summary>A log of paragraphs shown through one label, scrolled line by line with the wheel or a drag.</summary>
public sealed class TextList : Component, IScrollHandler, IDragHandler
{
    private const int LinesPerNotch = 3;

    private readonly Queue<string> paragraphs = [];
    private readonly List<Line> lines = [];
    private TextSettings wrappedFor;
    private float firstLine;
    private bool isStale;

    /// <summary>The label that shows the lines; none stands for the one on this object.</summary>
    public Label? Label { get => field ?? Get<Label>(); set; }

    /// <summary>How many paragraphs are kept; older ones are forgotten.</summary>
    public int History { get; set; } = 100;

    /// <summary>Whether a list that shows its end goes on doing so as paragraphs are added, as a chat does.</summary>
    public bool FollowsEnd { get; set; } = true;

    /// <summary>How far the list is scrolled: 0 shows its first line, 1 its last.</summary>
    [NotStored]
    public float Position
    {
        get => LastFirstLine == 0 ? 0 : firstLine / LastFirstLine;
        set => ScrollTo(value * LastFirstLine);
    }

    private int LastFirstLine => lines.Count == 0 ? 0 : Math.Max(0, lines.Count - wrappedFor.LineLimit);

    public void Add(string paragraph)
    {
        Rewrap();
        bool follows = FollowsEnd && firstLine >= LastFirstLine;
        paragraphs.Enqueue(paragraph);
        AddLinesOf(paragraph);
        while (paragraphs.Count > Math.Max(History, 1))
        {
            paragraphs.Dequeue();
            int count = lines.FindIndex(1, line => line.StartsParagraph);
            lines.RemoveRange(0, count);
            firstLine -= count;
        }

        ScrollTo(follows ? LastFirstLine : firstLine);
    }

    public void Clear()
    {
        paragraphs.Clear();
        lines.Clear();
        ScrollTo(0);
    }

    void IScrollHandler.OnScroll(float notches) => ScrollTo(firstLine - (notches * LinesPerNotch));

    void IDragHandler.OnDrag(Vector2 delta)
    {
        if (lines.Count > 0)
        {
            ScrollTo(firstLine + (delta.Y / RequiredLabel().PixelsPerUnit / wrappedFor.LineStep));
        }
    }

    protected override void LateUpdate()
    {
        Rewrap();
        if (isStale)
        {
            isStale = false;
            var shown = lines.Skip((int)MathF.Round(firstLine)).Take(wrappedFor.LineLimit);
            RequiredLabel().Text = string.Join('\n', shown.Select(line => line.Text));
        }
    }

    private static string TagsOf(string line)
    {
        var text = new UnicodeText(line, supportEmoji: false);
        var tags = new StringBuilder();
        for (int start = 0, end = 0; start < text.Length; start = end = Math.Max(end, start + 1))
        {
            tags.Append(Markup.TrySkip(text, ref end) ? line.AsSpan(start..end) : "");
        }

        return tags.ToString();
    }

    private Label RequiredLabel() =>
        Label ?? throw new InvalidOperationException($"The text list {Name} has no label.");

    private void ScrollTo(float line)
    {
        firstLine = Math.Clamp(line, 0, LastFirstLine);
        isStale = true;
    }

    private void Rewrap()
    {
        var settings = RequiredLabel().Settings;
        if (settings == wrappedFor)
        {
            return;
        }

        bool follows = FollowsEnd && firstLine >= LastFirstLine;
        wrappedFor = settings;
        lines.Clear();
        foreach (string paragraph in paragraphs)
        {
            AddLinesOf(paragraph);
        }

        ScrollTo(follows ? LastFirstLine : firstLine);
    }

    // Any line may come to be the first one shown, so each repeats the tags before it and closes what it leaves open.
    private void AddLinesOf(string paragraph)
    {
        var endless = wrappedFor with { Height = TextSettings.Unbounded, MaxLines = 0 };
        string wrapped = LineWrapper.Wrap(new UnicodeText(paragraph, endless.supportEmoji), endless).Text.text;
        string earlierTags = "";
        foreach (var (index, line) in wrapped.Split('\n').Index())
        {
            string tags = earlierTags + (endless.Markup ? TagsOf(line) : "");
            lines.Add(new Line(earlierTags + line + (tags.Length > 0 ? Markup.CloseAll : ""), index == 0));
            earlierTags = tags;
        }
    }

    /// <summary>One printed line of a paragraph.</summary>
    private readonly record struct Line(string Text, bool StartsParagraph);
}
