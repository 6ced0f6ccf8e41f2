/*
 * Computes single samples of synthetic instruments from a pitch and the time since the note began.
 * Track.Note calls a voice once per sample, applies its own attack and release, and mixes the
 * result in. The voices keep no state between calls, so everything must follow from the two
 * arguments. Their levels need not match, as Track.ToWav scales the finished sum.
 */
namespace SampleArt.Kit.Sound;

/// <summary>The sample's instruments.</summary>
internal static class Voices
{
    /// <summary>
    /// Higher harmonics start weaker and die sooner, at rate 3.8 for the first and 13.4 for the
    /// seventh, so the tone mellows as it rings.
    /// </summary>
    public static float Lute(float pitch, float seconds) =>
        Harmonics(pitch, seconds, 7, harmonic => Decay(seconds, 2.2f + (1.6f * harmonic)) / harmonic);

    public static float Flute(float pitch, float seconds)
    {
        // Shifts time rather than pitch, because scaling the pitch would swing the phase further
        // the longer a note lasts.
        var vibrato = 0.00012f * Sine(5, seconds) * Noise.Step(0.1f, 0.4f, seconds);
        var tone = Harmonics(pitch, seconds + vibrato, 3, harmonic => 1f / (harmonic * harmonic * harmonic));
        return tone * Noise.Step(0, 0.05f, seconds) * Decay(seconds, 0.5f);
    }

    public static float Horn(float pitch, float seconds) =>
        Harmonics(pitch, seconds, 7, harmonic => Decay(seconds, 0.5f * harmonic) / harmonic)
        * Noise.Step(0, 0.03f, seconds);

    /// <summary>
    /// The overtone is no whole multiple of the pitch, which makes it sound metallic.
    /// </summary>
    public static float Bell(float pitch, float seconds) =>
        (Sine(pitch, seconds) * Decay(seconds, 9)) + (0.3f * Sine(pitch * 2.76f, seconds) * Decay(seconds, 20));

    /// <summary>A knock on wood, or a drum at a low pitch: it starts sharp and sinks to its note.</summary>
    public static float Knock(float pitch, float seconds) =>
        Sine(pitch, seconds + (0.012f * (1 - Decay(seconds, 70)))) * Decay(seconds, 10 + (pitch / 14));

    /// <summary>A rush of air, the brighter the higher the pitch.</summary>
    public static float Rush(float pitch, float seconds)
    {
        // Steps through pitch * 4 noise points a second, 1760 at 440 hertz.
        var at = seconds * pitch * 4;
        var level = float.Lerp(Dice.Hash((int)at, 0, 1), Dice.Hash((int)at + 1, 0, 1), at % 1);
        return ((2 * level) - 1) * Decay(seconds, 16);
    }

    /// <summary>
    /// Counts from 1, as strengths divide by the harmonic.
    /// </summary>
    private static float Harmonics(float pitch, float seconds, int count, Func<int, float> strength) =>
        Enumerable.Range(1, count).Sum(harmonic => Sine(pitch * harmonic, seconds) * strength(harmonic));

    private static float Sine(float pitch, float seconds) => float.SinPi(2 * pitch * seconds);

    private static float Decay(float seconds, float rate) => MathF.Exp(-rate * seconds);
}
