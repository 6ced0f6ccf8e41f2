using System.Runtime.InteropServices;
using Quorrel.Client.Core;
using Vellmar.SLG;

namespace Quorrel.Client.Tests.Core;

public sealed class FrameworkTests : EngineTest
{
    [Fact]
    public void A_compact_array_closes_its_gaps_when_asked()
    {
        CompactArray<string> array = Letters("bcde");
        array.AddFirst("a");
        array.SetNull(1);
        array.SetNull(3);
        Assert.Equal((5, 8), (array.Count, array.Capacity));

        Assert.True(array.Compact());
        Assert.False(array.Compact());
        Assert.False(array.Remove("b"));
        Assert.Equal("ace", string.Concat(array.ToArray()));
        Assert.Null(array[3]);
    }

    [Fact]
    public void Walks_stop_early_and_survive_removals()
    {
        CompactArray<string> array = Letters("abcd");
        string seen = "";

        array.ForeachBreakReverse(letter => (seen += letter).EndsWith('c'));
        array.Foreach(letter => seen += letter + array.RemoveLast());

        Assert.Equal("dc" + "adbc", seen);
    }

    [Fact]
    public void Blobs_are_read_in_whole_values()
    {
        byte[] blob = [.. MemoryMarshal.AsBytes<float>([-2.7f, 1.5f, 3]), 0xff];
        List<Vector2> points = [Vector2.One];

        MyPacker.UnpackToVector2s(blob, points);

        Assert.Equal([-2, 1, 3], MyPacker.UnpackToInts(blob));
        Assert.Equal([new Vector3(-2.7f, 1.5f, 3)], MyPacker.UnpackToVector3s(blob));
        Assert.Equal([Vector2.One, new Vector2(-2.7f, 1.5f)], points);
    }

    [Theory]
    [InlineData("1.10", "1.9", true, 0)]
    [InlineData("1.9", "1.10", false, 0)]
    [InlineData("1.2", "1.2.1", true, 0)]
    [InlineData("2.x", "1", false, 1)]
    [InlineData("2", "1..1", false, 1)]
    public void Versions_compare_by_number(string first, string second, bool isLargerOrEqual, int errors) =>
        Assert.Equal((isLargerOrEqual, errors), (Utils.IsLargerOrEqual(first, second), Engine.TakeErrors().Count));

    [Theory]
    [InlineData("""[[{"key":"[b]a[/b]"}], [{"key":"b"}, {"key":"c"}]]""", "[b]a[/b]|b,c")]
    [InlineData("[]", "")]
    [InlineData("""[[{"key":"a"}], [{"key":"b"}""", "")]
    [InlineData("""[{"key":"a"}]""", "")]
    public void Arrays_of_arrays_are_read_whole_or_not_at_all(string json, string keys)
    {
        Entry[][] arrays = JsonHelper.GetJsonArrays<Entry>(json);

        IEnumerable<string> read = arrays.Select(inner => string.Join(',', inner.Select(entry => entry.key)));
        Assert.Equal(keys, string.Join('|', read));
    }

    [Fact]
    public void Records_are_written_by_their_fields() =>
        Assert.Equal("""[{"key":"é"}]""", JsonHelper.ToJsonArray<Entry>([new() { key = "é" }]));

    [Fact]
    public void Fast_lowering_touches_plain_letters_only() => Assert.Equal("Ébc", "ÉBc".ToLowerFast());

    [Fact]
    public void Pooled_triangles_grow_by_classes_and_pad_with_the_last_index()
    {
        var pool = new FastTriangles<int>(2);
        List<int> indices = [.. Enumerable.Range(0, 18)];

        int[] padded = pool.ToArray(indices, -1);

        Assert.Equal([.. indices, 17, 17, 17, 17, 17, 17], padded);
        Assert.Same(padded, pool.ToArray(indices, 3));
        Assert.Empty(pool.ToArray(indices, 0));
        Assert.Throws<ArgumentException>(() => new FastArray<int>(8).ToArray([.. indices], 0, 9));
        Assert.Equal(["Exceeded the max:9"], Engine.TakeErrors());
    }

    [Fact]
    public void A_routines_component_leaves_with_it()
    {
        var host = new SceneObject();

        host.StartCoroutineExt(Pause);
        Engine.RunFor(0.5f);
        Assert.NotNull(host.Get<CoroutineBehaviour>());
        Engine.RunFor(1);
        Assert.Null(host.Get<CoroutineBehaviour>());

        static IEnumerator<Wait?> Pause()
        {
            yield return Wait.Seconds(1);
        }
    }

    private static CompactArray<string> Letters(string letters)
    {
        var array = new CompactArray<string>();
        array.AddRange(letters.Select(letter => letter.ToString()));
        return array;
    }

    private sealed class Entry
    {
        public string key = "";
    }
}
