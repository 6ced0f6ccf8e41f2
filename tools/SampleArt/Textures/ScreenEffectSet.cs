/*
 * Computes the lookup strips and dissolve pictures as PNG files under the screen effects folder.
 * Draw hands each entry of Gradings to Table, which runs the function over a regular grid of input
 * colours and stores the answers as bytes. The gradings are chains of Saturate, Contrast and Tone
 * on colours from 0 to 1. They may overshoot that range, as Table clamps once at the end.
 */
namespace SampleArt.Textures;

/// <summary>The lookup textures of the colour grading, and the textures with which units dissolve.</summary>
internal sealed class ScreenEffectSet : IArtSet
{
    /// <summary>
    /// The levels of each channel, so a strip is 16 * 16 = 256 pixels wide and 16 high.
    /// </summary>
    private const int Steps = 16;

    /// <summary>
    /// The weights add up to 1, so a grey has its own value as its luminance and Saturate leaves it
    /// alone.
    /// </summary>
    private static readonly Vector3 Luminance = new(0.299f, 0.587f, 0.114f);

    private static readonly (string Name, Func<Vector3, Vector3> Grade)[] Gradings =
    [
        ("bw", color => Contrast(Saturate(color, 0), 0.45f)),
        ("evening", color => Tone(Contrast(color, 0.3f), new(0.72f, 0.55f, 0.86f), new(1.16f, 0.84f, 0.66f))),
        ("filmic4", color => Tone(
            Contrast(Saturate(color, 0.7f), 0.7f), new(0.8f, 0.98f, 1.05f), new(1.05f, 0.97f, 0.88f))),
        ("warmcontrast", color => Contrast(color, 0.4f) * new Vector3(1.08f, 1, 0.86f)),
        ("flashlight", color => Vector3.SquareRoot(Saturate(color, 0.6f)) * 1.1f),
        ("coolcontrast", color => Contrast(Saturate(color, 0.7f), 0.35f) * new Vector3(0.9f, 1.01f, 1.16f)),
    ];

    public string Name => "screen-effects";

    public void Draw(ContentFolder content)
    {
        foreach (var (name, grade) in Gradings)
        {
            content.Write($"{Folders.ScreenEffects}/lut_{name}.png", Table(grade));
        }

        content.Write($"{Folders.ScreenEffects}/tex_dissolveNoise.png", Grounds.Clouds());
        content.Write($"{Folders.ScreenEffects}/tex_dissolveRampBlue.png", Picture.Compute(64, 4, Ember));
    }

    /// <summary>A square for each step of blue; in a square, red runs across and green up.</summary>
    private static Picture Table(Func<Vector3, Vector3> grade) => Picture.Compute(Steps * Steps, Steps, at =>
    {
        // Column 37 is 2 * 16 + 5, so it holds blue 2 and red 5.
        var (blue, red) = Math.DivRem((int)(at.X * Steps * Steps), Steps);
        // Dividing by 15 rather than 16 lets the last step reach exactly 1, so that pure white is
        // in the table.
        var graded = grade(new Vector3(red, (int)((1 - at.Y) * Steps), blue) / (Steps - 1));
        // Flashlight turns white into 1.1, which would not fit a byte without the clamp.
        var levels = Vector3.Round(Vector3.Clamp(graded, Vector3.Zero, Vector3.One) * byte.MaxValue);
        return new SKColor((byte)levels.X, (byte)levels.Y, (byte)levels.Z);
    });

    private static SKColor Ember(Vector2 at) => White.Mix(Sky, Noise.Step(0, 0.4f, at.X)).Mix(Royal, at.X * at.X);

    private static Vector3 Saturate(Vector3 color, float share) =>
        Vector3.Lerp(new Vector3(Vector3.Dot(color, Luminance)), color, share);

    /// <summary>
    /// Blends towards the curve 3c² - 2c³, which keeps 0, 0.5 and 1 in place and, at full share,
    /// takes 0.25 down to about 0.16.
    /// </summary>
    private static Vector3 Contrast(Vector3 color, float share) =>
        Vector3.Lerp(color, color * color * (new Vector3(3) - (2 * color)), share);

    private static Vector3 Tone(Vector3 color, Vector3 shadows, Vector3 lights) =>
        color * Vector3.Lerp(shadows, lights, Noise.Step(0.1f, 0.8f, Vector3.Dot(color, Luminance)));
}
