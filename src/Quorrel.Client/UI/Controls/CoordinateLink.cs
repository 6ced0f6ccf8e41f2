namespace Quorrel.Client.UI.Controls;

/// <summary>A map position written into a label as "[u]X:12,Y:34[/u]".</summary>
internal readonly record struct CoordinateLink(string X, string Y)
{
    private const string Opening = "[u]X:";
    private const string Closing = "[/u]";
    private const string SecondPart = "Y:";

    /// <summary>The end of a text in which a click is not looked into.</summary>
    private const int IgnoredTail = 6;

    /// <summary>The link that a character of a text belongs to.</summary>
    public static CoordinateLink? Around(string text, int index)
    {
        if (index < 0 || index >= text.Length - IgnoredTail)
        {
            return null;
        }

        var start = text.AsSpan(0, index + Opening.Length).LastIndexOf(Opening, StringComparison.Ordinal);
        var end = start < 0 ? -1 : text.IndexOf(Closing, start, StringComparison.Ordinal);
        if (end < index)
        {
            return null;
        }

        var body = text[(start + Opening.Length)..end];
        var comma = body.IndexOf(',');
        var second = body.IndexOf(SecondPart, StringComparison.Ordinal);
        return comma < 0 || second < 0 ? null : new CoordinateLink(body[..comma], body[(second + SecondPart.Length)..]);
    }
}
