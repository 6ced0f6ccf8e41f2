namespace Quorrel.Toolkit.Text.Layout;

/// <summary>What the markup tags read so far have switched on.</summary>
public sealed class MarkupState
{
    private readonly Stack<Color> colors = [];

    public TextStyles Styles { get; set; }

    /// <summary>The address of the open link, if any.</summary>
    public string? Url { get; set; }

    /// <summary>The colour of the innermost open colour tag, if any.</summary>
    public Color? Color => colors.TryPeek(out var color) ? color : null;

    public void OpenColor(Color color) => colors.Push(color);

    public void CloseColor() => colors.TryPop(out _);

    internal void Apply(MarkupTag tag)
    {
        switch (tag.Kind)
        {
            case MarkupTagKind.OpenStyle:
                Styles |= tag.Style;
                break;
            case MarkupTagKind.CloseStyle:
                Styles &= ~tag.Style;
                break;
            case MarkupTagKind.OpenColor:
                OpenColor(tag.Color);
                break;
            case MarkupTagKind.CloseColor:
                CloseColor();
                break;
            case MarkupTagKind.OpenLink:
                Url = tag.Url;
                break;
            case MarkupTagKind.CloseLink:
                Url = null;
                break;
            default:
                Clear();
                break;
        }
    }

    /// <summary>Forgets every open tag.</summary>
    public void Clear()
    {
        colors.Clear();
        Styles = TextStyles.None;
        Url = null;
    }
}
