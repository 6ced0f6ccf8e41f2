namespace SampleArt.Kit;

/// <summary>Derives shades from the palette. Light is warm and shadow is cool, which keeps them one family.</summary>
internal static class Shades
{
    private static readonly SKColor Sunlight = new(0xFFFFFCEC);
    private static readonly SKColor Shadow = new(0xFF1C1020);

    public static SKColor Lighter(this SKColor color, float amount) =>
        color.Mix(Sunlight.WithAlpha(color.Alpha), amount);

    public static SKColor Darker(this SKColor color, float amount) => color.Mix(Shadow.WithAlpha(color.Alpha), amount);

    /// <summary>Lighter for a positive amount, darker for a negative one.</summary>
    public static SKColor Shaded(this SKColor color, float amount) =>
        amount >= 0 ? color.Lighter(amount) : color.Darker(-amount);

    public static SKColor Faded(this SKColor color, float opacity) => color.WithAlpha(Blend(0, color.Alpha, opacity));

    public static SKColor Mix(this SKColor from, SKColor to, float amount) => new(
        Blend(from.Red, to.Red, amount),
        Blend(from.Green, to.Green, amount),
        Blend(from.Blue, to.Blue, amount),
        Blend(from.Alpha, to.Alpha, amount));

    private static byte Blend(byte from, byte to, float amount) =>
        (byte)MathF.Round(float.Lerp(from, to, Math.Clamp(amount, 0, 1)));
}
