namespace Quorrel.Toolkit.Text;

/// <summary>What gives way when a text is larger than its widget.</summary>
public enum TextOverflow
{
    /// <summary>The font gets smaller.</summary>
    Shrink,

    /// <summary>The lines that do not fit are left out.</summary>
    Clamp,

    /// <summary>The widget takes the size of the text, which is not wrapped.</summary>
    ResizeFreely,

    /// <summary>The text is wrapped to the widget's width, and the widget takes its height.</summary>
    ResizeHeight,
}
