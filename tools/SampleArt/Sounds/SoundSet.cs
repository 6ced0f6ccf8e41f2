/*
 * Composes the sound effects and the music from short note strings and writes them as .wav files.
 * Effects returns finished tracks with their peaks, Tune layers melody, chords and a beat, and
 * Prelude reuses the opening of the chords. Draw sends the three kinds to separate folders, and
 * each track gets its peak only when ToWav turns it into a file.
 */
using SampleArt.Kit.Sound;
using static SampleArt.Kit.Sound.Voices;

namespace SampleArt.Sounds;

/// <summary>The sound effects, and the tune that loops behind them.</summary>
internal sealed class SoundSet : IArtSet
{
    private const float Quaver = 0.24f;
    /// <summary>
    /// Sixteen bars of six quavers make 96, or 23.04 seconds at 0.24 each. Melody and Chords must
    /// both fill that number.
    /// </summary>
    private const int QuaversInTune = 16 * 6;

    /// <summary>
    /// Each note, "-" and "." takes up one quaver, and the bar signs take none. A line holds four
    /// bars, so it must have 24 such entries.
    /// </summary>
    private const string Melody = """
        D5 - E5 F5 - G5 | A5 - - A5 G5 F5 | G5 - E5 C5 - E5 | G5 - - - - .
        F5 - E5 D5 - F5 | E5 - C5 A4 - C5 | D5 - B4 G4 - B4 | A4 - - - - .
        F5 - G5 A5 - C6 | G5 - - E5 - C5  | D5 - G5 B5 - G5 | A5 - - - - .
        A5 - G5 F5 - A5 | G5 - F5 E5 - C5 | E5 - D5 C5 - E5 | D5 - - - - .
        """;

    /// <summary>
    /// The first line doubles as the prelude, which is a quarter of the tune long (24 quavers, 5.76
    /// seconds); it must keep its 24 entries.
    /// </summary>
    private const string Chords = """
        D3 A3 D4 F4 D4 A3 | F3 A3 C4 F4 C4 A3 | C3 G3 C4 E4 C4 G3 | C3 G3 C4 E4 D4 C4
        D3 A3 D4 F4 D4 A3 | A2 E3 A3 C4 A3 E3 | G2 D3 G3 B3 G3 D3 | A2 E3 A3 C4 E4 C4
        F3 A3 C4 F4 C4 A3 | C3 G3 C4 E4 C4 G3 | G2 D3 G3 B3 D4 B3 | D3 A3 D4 F4 D4 A3
        F3 A3 C4 F4 C4 A3 | C3 G3 C4 E4 C4 G3 | A2 E3 A3 C4 A3 E3 | D3 A3 D4 F4 D4 A3
        """;

    public string Name => "sounds";

    public void Draw(ContentFolder content)
    {
        foreach (var (name, track, peak) in Effects())
        {
            content.Write($"{Folders.Sounds}/{name}.wav", track.ToWav(peak));
        }

        content.Write($"{Folders.Music}/tune.wav", Tune().ToWav(peak: 0.5f));
        content.Write($"{Folders.Login}/prelude.wav", Prelude().ToWav(peak: 0.25f));
    }

    /// <summary>
    /// Track lengths leave room after the last note for ringing and echo: "win" has 12 steps of
    /// 0.13, or 1.56 seconds, in a track of 2.2. In "build" the bell comes at 0.42, right after
    /// three knocks of 0.14.
    /// </summary>
    private static (string Name, Track Track, float Peak)[] Effects() =>
    [
        ("click", new Track(0.13f).Note(Knock, "E5", 0, 0.06f), 0.4f),
        ("coin", new Track(0.55f).Line(Bell, "B5 E6", 0.07f, ring: 0.33f), 0.5f),
        ("build", new Track(0.9f).Line(Knock, "G3 G3 C4", 0.14f).Line(Rush, "C5 C5 C5", 0.14f, 0.3f)
            .Note(Bell, "G5", 0.42f, 0.4f, 0.5f), 0.6f),
        ("shoot", new Track(0.3f).Note(Rush, "C6", 0, 0.22f, 0.7f).Note(Knock, "A3", 0, 0.15f), 0.4f),
        ("hit", new Track(0.3f).Note(Knock, "A2", 0, 0.22f).Note(Rush, "C4", 0, 0.1f, 0.8f), 0.55f),
        ("win", new Track(2.2f).Line(Horn, "G4 C5 E5 G5 - E5 G5 - - - - -", 0.13f)
            .Line(Horn, ". . . C4 - - E4 - - - - -", 0.13f, 0.6f).Echo(), 0.6f),
        ("lose", new Track(2.4f).Line(Horn, "A4 G4 F4 E4 D4 - - -", 0.22f)
            .Line(Lute, "D3 - A2 - D2 - - -", 0.22f).Echo(), 0.55f),
    ];

    /// <summary>The tune's first chords, for the loading screen, which comes before the tune is downloaded.</summary>
    private static Track Prelude() => new Track(QuaversInTune / 4 * Quaver)
        .Line(Lute, Chords.Split('\n')[0], Quaver, ring: 0.4f)
        .Echo();

    /// <summary>
    /// The beat is one bar repeated 96 / 6 = 16 times; the space at its end keeps the last note of
    /// one bar apart from the first of the next.
    /// </summary>
    private static Track Tune() => new Track(QuaversInTune * Quaver)
        .Line(Flute, Melody, Quaver, volume: 0.6f, ring: -0.04f)
        .Line(Lute, Chords, Quaver, volume: 0.55f, ring: 0.4f)
        .Line(Knock, string.Concat(Enumerable.Repeat("D2 - . A2 . A2 ", QuaversInTune / 6)), Quaver, volume: 0.25f)
        .Echo();
}
