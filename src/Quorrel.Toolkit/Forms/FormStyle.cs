namespace Quorrel.Toolkit.Forms;

/// <summary>The look that form controls have until they are given another: light text on dark greys.</summary>
public static class FormStyle
{
    public const int FontSize = 16;
    public const int ControlWidth = 160;
    public const int ControlHeight = 28;

    /// <summary>The room between a control's edge and its text.</summary>
    public const int Padding = 8;

    public static Color Text { get; } = new Color32(232, 235, 241, 255);

    public static Color FaintText { get; } = new Color32(128, 135, 150, 255);

    public static Color Surface { get; } = new Color32(36, 40, 49, 255);

    public static Color Well { get; } = new Color32(20, 22, 28, 255);

    public static Color Raised { get; } = new Color32(62, 69, 85, 255);

    public static Color Border { get; } = new Color32(88, 97, 117, 255);

    public static Color Accent { get; } = new Color32(74, 140, 235, 255);
}
