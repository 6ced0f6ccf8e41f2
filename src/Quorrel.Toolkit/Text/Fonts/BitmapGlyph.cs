namespace Quorrel.Toolkit.Text.Fonts;

/// <summary>One character of a <see cref="BitmapFont"/>. Measures are in atlas pixels.</summary>
public sealed class BitmapGlyph
{
    public string Character { get; set; } = "";

    /// <summary>The sprite to draw; none for a blank.</summary>
    public string SpriteName { get; set; } = "";

    /// <summary>From the pen on the baseline to the sprite's bottom left corner, y up.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>How far the pen moves; 0 stands for the sprite's width.</summary>
    public float Advance { get; set; }
}
