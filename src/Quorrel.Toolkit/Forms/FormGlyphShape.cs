namespace Quorrel.Toolkit.Forms;

/// <summary>The signs that form controls draw.</summary>
internal enum FormGlyphShape
{
    Tick,
    DownArrow,
}
