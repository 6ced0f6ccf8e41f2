namespace Quorrel.Toolkit.Text.Layout;

/// <summary>The kinds of inline tag.</summary>
internal enum MarkupTagKind
{
    OpenStyle,
    CloseStyle,
    OpenColor,
    CloseColor,
    OpenLink,
    CloseLink,
    CloseAll,
}
