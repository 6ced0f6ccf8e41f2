using Quorrel.Toolkit.Text.Fonts;

namespace Quorrel.Toolkit.Tests.Text;

/// <summary>A font whose every character is one em wide, so that widths can be counted.</summary>
internal sealed class SquareFont : Font
{
    public override int NativeSize { get; set; } = 10;

    public override Material? Material => null;

    public override Rect SolidUv => default;

    public override GlyphMetrics Measure(int code, bool bold) => new(1, new Rect(0, 0, 1, 1));

    public override GlyphImage GetImage(int code, bool bold, float pixelSize) =>
        new(new Rect(0, 0, pixelSize, pixelSize), new Rect(0, 0, 1, 1));
}
