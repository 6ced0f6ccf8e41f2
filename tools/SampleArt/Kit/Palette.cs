/*
 * Holds fixed base colours as ARGB numbers whose leading FF makes each one opaque. Shades derives
 * the lighter, darker and faded tones by returning new colours, so the values here stay as they
 * are. Changing one therefore shifts the tones mixed from it as well.
 */
namespace SampleArt.Kit;

/// <summary>The one set of colours that the whole sample is drawn in.</summary>
internal static class Palette
{
    /// <summary>
    /// Shades.Lighter mixes towards a warm off-white, not this: White.Lighter(1) gives FFFCEC,
    /// slightly darker than White.
    /// </summary>
    public static readonly SKColor White = new(0xFFFFFFFF);
    /// <summary>
    /// Icon draws its outline in this at full strength and its drop shadow at 0.3 opacity, and
    /// Painter.Hollow darkens it for the inner shadow, so a change shows in all three.
    /// </summary>
    public static readonly SKColor Ink = new(0xFF2A1C1A);
    public static readonly SKColor Night = new(0xFF262F45);
    public static readonly SKColor Cream = new(0xFFFFF5DC);
    public static readonly SKColor Parchment = new(0xFFF0DDB0);

    public static readonly SKColor Gold = new(0xFFF2B93B);
    public static readonly SKColor Amber = new(0xFFE8862E);
    public static readonly SKColor Crimson = new(0xFFCB4439);
    public static readonly SKColor Rose = new(0xFFEE8F8A);
    public static readonly SKColor Violet = new(0xFF8559C4);
    public static readonly SKColor Royal = new(0xFF3C74C4);
    public static readonly SKColor Sky = new(0xFF7FD0EE);
    public static readonly SKColor Emerald = new(0xFF55A846);

    public static readonly SKColor Plaster = new(0xFFF3E4C4);
    public static readonly SKColor Terracotta = new(0xFFCC6040);
    public static readonly SKColor Thatch = new(0xFFDDB25A);
    public static readonly SKColor Plank = new(0xFFB07C48);
    public static readonly SKColor Timber = new(0xFF6F4830);
    public static readonly SKColor Stone = new(0xFFDACEB6);
    public static readonly SKColor Slate = new(0xFF948E8C);
    public static readonly SKColor Steel = new(0xFFC4D0DC);
    public static readonly SKColor Iron = new(0xFF4C5060);
    public static readonly SKColor Skin = new(0xFFF2BE94);

    public static readonly SKColor Grass = new(0xFF84B34E);
    public static readonly SKColor Leaf = new(0xFF62A344);
    public static readonly SKColor Pine = new(0xFF38794E);
    public static readonly SKColor Earth = new(0xFF9A7048);
    public static readonly SKColor Sand = new(0xFFE6CF96);
    public static readonly SKColor Snow = new(0xFFEFF5FA);
    public static readonly SKColor Water = new(0xFF3F9FC4);
}
