/*
 * Stores a colour as four floats and does its arithmetic through Vector4, so opacity is added,
 * scaled and blended like the other channels. The operators do not clamp, so a result may leave 0
 * to 1 until the conversion to Color32 clamps it. Parsing goes the other way, from hex text to
 * Color32 bytes to floats.
 */
using System.Globalization;

namespace Quorrel.Engine.Mathematics;

/// <summary>Red, green, blue and opacity, each from 0 to 1.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Gray => new(0.5f, 0.5f, 0.5f);

    public static Color Red => new(1, 0, 0);

    public static Color Green => new(0, 1, 0);

    public static Color Blue => new(0, 0, 1);

    public static Color Yellow => new(1, 1, 0);

    public static Color Magenta => new(1, 0, 1);

    public static Color Clear => default;

    public static Color operator +(Color left, Color right) => From(left.ToVector() + right.ToVector());

    public static Color operator -(Color left, Color right) => From(left.ToVector() - right.ToVector());

    public static Color operator *(Color left, Color right) => From(left.ToVector() * right.ToVector());

    /// <summary>
    /// Opacity is scaled too: White * 0.5f is a half-transparent grey, and WithAlpha(1) makes it
    /// opaque again.
    /// </summary>
    public static Color operator *(Color color, float factor) => From(color.ToVector() * factor);

    public static Color From(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    /// <summary>The colour so far between two others; the amount is held to 0 to 1.</summary>
    public static Color Lerp(Color from, Color to, float amount) =>
        From(Vector4.Lerp(from.ToVector(), to.ToVector(), Scalars.Clamp01(amount)));

    /// <summary>Reads "rrggbb" or "rrggbbaa", with or without a leading "#".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        ReadOnlySpan<char> digits = text.StartsWith('#') ? text[1..] : text;
        // The length is checked first because the hex parser alone would accept shorter text such
        // as "fff".
        if (digits.Length is not (6 or 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value))
        {
            color = default;
            return false;
        }

        // Six digits move up a byte to make room for full opacity: "ff8000" becomes 0xFF8000FF.
        uint rgba = digits.Length == 6 ? (value << 8) | 0xFF : value;
        color = new Color32((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
        return true;
    }

    public readonly Color WithAlpha(float alpha) => new(R, G, B, alpha);

    public readonly Vector4 ToVector() => new(R, G, B, A);
}
