/*
 * Checks how bundles are packed and how damage to them is found and reported. Tests pack a small
 * city of three entries, change bytes at known places, write the result to a folder and open it.
 * Damage to the header or index keeps a bundle from opening, while damage to an entry is found
 * when that entry is read. Either way a report goes to Bundle.Damaged, where the constructor
 * collects it in a list, and a message to the engine's errors.
 */
using System.Text;

namespace Quorrel.Engine.Tests.Assets;

public sealed class BundleDamageTests : EngineTest
{
    private const string Alpha = "alpha, the first of the city's texts";
    private const string Bravo = "bravo, the second of the city's texts";
    private const string Level = """{ "objects": [{ "name": "Gate" }] }""";

    // Signature 8, index length 4, index checksum 4; then the count and the first entry, "Level.scene".
    private const int IndexLengthAt = 8;
    private const int IndexChecksumAt = 12;
    /// <summary>
    /// The three header fields take 16 bytes, and another 5 come before the path. Its 11 letters
    /// then put the length at 32 and the checksum at 36. A change to the format or to the first
    /// entry's name moves these.
    /// </summary>
    private const int FirstPathAt = 21;
    private const int FirstLengthAt = FirstPathAt + 11;
    private const int FirstChecksumAt = FirstLengthAt + 4;

    private readonly List<BundleDamagedException> reported = [];

    /// <summary>
    /// The event is static and outlives the test, so Dispose has to take the handler off again.
    /// Both name the same method of the same list, which makes the two delegates equal.
    /// </summary>
    public BundleDamageTests() => Bundle.Damaged += reported.Add;

    /// <summary>
    /// Each row names a damage that Damage knows how to do and a phrase that the report must
    /// contain. A new row needs an arm there, or it throws.
    /// </summary>
    public static TheoryData<string, string> DamageToTheWhole => new()
    {
        { "cut by one byte", "cut or added to" },
        { "cut in its index", "cut short" },
        { "cut in its signature", "cut short" },
        { "emptied", "cut short" },
        { "added to", "cut or added to" },
        { "a path changed", "index differs" },
        { "a length changed", "index differs" },
        { "an entry's checksum changed", "index differs" },
        { "the index's checksum changed", "index differs" },
        { "the index's length changed", "index differs" },
        { "of the older format", "older bundle format" },
        { "no bundle at all", "does not begin as a bundle" },
    };

    [Fact]
    public void The_same_entries_give_the_same_bytes_and_a_small_change_a_small_difference()
    {
        byte[] packed = Pack(("b.txt", Bravo), ("a.txt", Alpha), ("Level.scene", Level));
        // One letter changes its case and the text keeps its length, so no later entry shifts.
        byte[] edited = Pack(("a.txt", Alpha), ("b.txt", Bravo.Replace("second", "Second")), ("Level.scene", Level));

        Assert.Equal(Pack(("Level.scene", Level), ("a.txt", Alpha), ("b.txt", Bravo)), packed);
        Assert.Equal(packed.Length, edited.Length);

        // The changed letter, the entry's checksum and the index's checksum: nothing moves.
        Assert.InRange(packed.Zip(edited).Count(pair => pair.First != pair.Second), 1, 9);
    }

    [Fact]
    public void Two_entries_of_one_path_are_refused_when_packing()
    {
        var error = Assert.Throws<ArgumentException>(() => Pack(("a.txt", Alpha), ("a.txt", Bravo)));

        Assert.StartsWith("a.txt", error.Message);
    }

    [Theory]
    [MemberData(nameof(DamageToTheWhole))]
    public void A_damaged_file_does_not_open_and_is_reported_once(string damage, string problem)
    {
        string path = Engine.Folder.Write("bundles/city", Damage(City(), damage));

        Assert.Null(Bundle.Open(path));

        BundleDamagedException report = Assert.Single(reported);
        // The entry is null because the damage concerns the file as a whole; the bundle's name is
        // the file's.
        Assert.Equal(("city", path, null), (report.BundleName, report.FilePath, report.Entry));
        Assert.Contains(problem, report.Message);
        Assert.Equal([report.Message], Engine.TakeErrors());
        Assert.Empty(Bundle.AllOpen);
    }

    [Fact]
    public void A_changed_entry_is_found_as_it_is_read_and_the_bundle_is_reported_once()
    {
        byte[] city = City();
        // Entries lie in the bundle as plain text and can be found by their words. This turns the
        // v of bravo into V.
        city[IndexOf(city, Bravo) + 3] ^= 0x20;
        // Gate becomes Fate, which is still valid JSON, so nothing but the checksum can give the
        // change away.
        city[IndexOf(city, "Gate")] ^= 0x01;
        // The index is intact, so the bundle opens.
        Bundle bundle = Bundle.Open(Engine.Folder.Write("bundles/city", city))!;

        Assert.Equal(Alpha, bundle.Load<TextAsset>("a.txt")!.Text);
        // Damage is not known before a damaged entry is read, and sound entries load regardless.
        Assert.False(bundle.IsDamaged);
        Assert.Null(bundle.Load<TextAsset>("b.txt"));
        Assert.False(Scene.Load("Level"));
        // Each failed read logs an error, three in all, but the event comes with the first alone.
        Assert.Null(bundle.Load<TextAsset>("b.txt"));

        BundleDamagedException report = Assert.Single(reported);
        Assert.Equal(("city", "b.txt"), (report.BundleName, report.Entry));
        Assert.True(bundle.IsDamaged);
        Assert.Collection(
            Engine.TakeErrors(),
            error => Assert.EndsWith("city: b.txt is damaged: its bytes differ from those that were packed.", error),
            error => Assert.Contains("city: Level.scene is damaged", error),
            error => Assert.Contains("city: b.txt is damaged", error));
    }

    [Fact]
    public void A_handler_may_close_the_damaged_bundle_and_open_a_mended_copy()
    {
        byte[] city = City();
        byte[] damaged = [.. city];
        // The last byte belongs to b.txt, as entries are stored in ordinal order of their paths:
        // Level.scene, a.txt, b.txt.
        damaged[^1] ^= 0x01;
        string path = Engine.Folder.Write("bundles/city", damaged);
        Bundle first = Bundle.Open(path)!;
        Bundle? mended = null;
        Bundle.Damaged += damage =>
        {
            // The handler runs while Load is still at work on this bundle. It closes the bundle
            // before it overwrites the file, and the load under way must still end in null.
            first.Close();
            File.WriteAllBytes(damage.FilePath, city);
            mended = Bundle.Open(damage.FilePath);
        };

        Assert.Null(first.Load<TextAsset>("b.txt"));

        Assert.Equal(Bravo, mended!.Load<TextAsset>("b.txt")!.Text);
        Assert.Equal([mended], Bundle.AllOpen);
        Assert.Single(reported);
        Assert.Single(Engine.TakeErrors());
    }

    [Fact]
    public void An_asset_that_was_never_packed_or_was_packed_faulty_is_no_damage()
    {
        // The bracket is left open before packing, so the checksum matches and the error is one of
        // content. A path that was not packed gives null without any error.
        const string Faulty = """{ "name": "Tower", "components": [ }""";
        Bundle bundle = Engine.OpenBundle("city", ("a.txt", Alpha), ("Tower.prefab", Faulty));

        Assert.Null(bundle.Load<TextAsset>("c.txt"));
        Assert.Null(bundle.Load<Template>("Tower.prefab"));

        Assert.Contains("Tower.prefab", Assert.Single(Engine.TakeErrors()));
        Assert.Empty(reported);
        Assert.False(bundle.IsDamaged);
    }

    public override void Dispose()
    {
        Bundle.Damaged -= reported.Add;
        base.Dispose();
    }

    private static byte[] City() => Pack(("a.txt", Alpha), ("b.txt", Bravo), ("Level.scene", Level));

    private static byte[] Pack(params (string Path, string Text)[] files)
    {
        using var bytes = new MemoryStream();
        BundleArchive.Write(bytes, files.Select(file => (file.Path, Encoding.UTF8.GetBytes(file.Text))));
        return bytes.ToArray();
    }

    /// <summary>
    /// The text must be in the bundle: for one that is missing this gives -1, and the callers would
    /// change the wrong byte or none.
    /// </summary>
    private static int IndexOf(byte[] bundle, string text) => bundle.AsSpan().IndexOf(Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// The cut in the index leaves 24 bytes, a whole header with part of an index; the one in the
    /// signature leaves 5 of 8. The older format is today's bundle with its first 8 bytes replaced.
    /// </summary>
    private static byte[] Damage(byte[] bundle, string damage) => damage switch
    {
        "cut by one byte" => bundle[..^1],
        "cut in its index" => bundle[..(FirstPathAt + 3)],
        "cut in its signature" => bundle[..5],
        "emptied" => [],
        "added to" => [.. bundle, 0],
        "a path changed" => Flip(bundle, FirstPathAt),
        "a length changed" => Flip(bundle, FirstLengthAt),
        "an entry's checksum changed" => Flip(bundle, FirstChecksumAt),
        "the index's checksum changed" => Flip(bundle, IndexChecksumAt),
        "the index's length changed" => Flip(bundle, IndexLengthAt),
        "of the older format" => [.. "QBUNDLE1"u8, .. bundle[8..]],
        "no bundle at all" => Encoding.UTF8.GetBytes(Alpha),
        _ => throw new ArgumentOutOfRangeException(nameof(damage)),
    };

    private static byte[] Flip(byte[] bundle, int at)
    {
        // The change goes into a copy and is a single bit, the least that a checksum has to
        // notice: the L of Level.scene becomes M.
        byte[] damaged = [.. bundle];
        damaged[at] ^= 0x01;
        return damaged;
    }
}
