namespace Quorrel.Toolkit.Text.Layout;

/// <summary>What one inline tag does to the tags before it.</summary>
internal readonly record struct MarkupTag(MarkupTagKind Kind)
{
    /// <summary>The style that a style tag opens or closes.</summary>
    public TextStyles Style { get; init; }

    public Color Color { get; init; }

    /// <summary>The address that a link opens.</summary>
    public string? Url { get; init; }
}
