using Quorrel.Toolkit.Text.Fonts;

namespace Quorrel.Toolkit.Text.Layout;

/// <summary>
/// Sets marks on one letter, each clear of the letter and of the marks before it. It goes by the glyphs' ink alone,
/// so it works with any font, and across two fonts. Lengths are in ems from the letter's pen position.
/// </summary>
internal struct MarkStack(int letter, GlyphMetrics metrics)
{
    private const float Gap = 0.05f;

    /// <summary>A mark whose middle is higher than this goes above the letter; any other, below.</summary>
    private const float AboveFrom = 0.3f;

    /// <summary>The height of Thai consonants, whose marks stay this low even beside an ascender.</summary>
    private const float ThaiBodyHeight = 0.57f;

    private const float ThaiAscenderWidth = 0.17f;

    /// <summary>How far Arabic marks may stay above a low letter before they look detached.</summary>
    private const float MaxFloat = 0.14f;

    private float top = Characters.IsThai(letter) && HasThaiAscender(letter) ? ThaiBodyHeight : metrics.Ink.YMax;
    private float bottom = metrics.Ink.Y;

    /// <summary>Where the pen must stand to draw the next mark.</summary>
    public Vector2 Place(int mark, Rect ink)
    {
        bool above = ink.Center.Y > AboveFrom;
        float y = above
            ? Math.Clamp(0, top + Gap - ink.Y, top + MaxFloat - ink.Y)
            : MathF.Min(0, bottom - Gap - ink.YMax);
        top = above ? y + ink.YMax : top;
        bottom = above ? bottom : y + ink.Y;

        // Thai marks are drawn to hang back from the end of their consonant; all others are centred.
        float x = Characters.IsThai(mark)
            ? metrics.Advance - (above && HasThaiAscender(letter) ? ThaiAscenderWidth : 0)
            : metrics.Ink.Center.X - ink.Center.X;
        return new Vector2(x, y);
    }

    private static bool HasThaiAscender(int code) => code is 'ป' or 'ฝ' or 'ฟ' or 'ฬ';
}
