/*
 * Gives the binding tests something to call from Lua, with results simple enough to work out by
 * hand. The assembly attributes expose types declared elsewhere, some cut down to the members they
 * name; Garrison is exposed whole, and attributes on single members narrow that. Its static
 * properties are shared by all tests in the process, while the rest of its state belongs to an
 * instance.
 */
using System.Diagnostics;
using Quorrel.Scripting.Declarations;

[assembly: Expose(typeof(Vector2))]
[assembly: Expose(typeof(Vector3), "new operators X Y Z")]
[assembly: Expose(typeof(Wait), "RealSeconds")]
[assembly: Expose(typeof(Routine), "Start Stop IsDone")]

namespace Quorrel.Scripting.Tests.Fixtures;

/// <summary>A class with one member of every kind that the binding carries.</summary>
[ExposedAll]
public class Garrison(string name, int soldiers = 10)
{
    public const int Limit = 99;

    public Func<int, int>? Rule;

    private readonly Dictionary<int, string> posts = [];

    public event Action<string>? Alarmed;

    public static int Season { get; set; }

    public string Name { get; } = name;

    public int Soldiers { get; set; } = soldiers;

    public Garrison? Ally { get; set; }

    public Vector3 Position { get; set; }

    public Stance Stance { get; set; }

    public List<string> Banners { get; } = ["red", "blue"];

    public Dictionary<string, int> Stores { get; } = new() { ["wood"] = 5 };

    public IReadOnlyList<int> Rounds => [1, 2, 3];

    /// <summary>
    /// The setter is public in C#, but scripts may only read: g.Gold = 1 fails with "no member
    /// 'Gold' to set".
    /// </summary>
    [Exposed(Access.Read)]
    public int Gold { get; set; } = 7;

    [NotExposed]
    public static int Secret { get; set; }

    public string? this[int post]
    {
        // A post without an entry gives null, which a script sees as nil, and not an exception.
        get => posts.GetValueOrDefault(post);
        set => posts[post] = value!;
    }

    /// <summary>
    /// Each overload answers with a word of its own, so a test can tell which one was chosen.
    /// </summary>
    public static string Pick(int value) => "int";

    public static string Pick(float value) => "float";

    public static string Pick(string value) => "string";

    public static string Pick(Garrison value) => "garrison";

    public static string Pick(Fort value) => "fort";

    public static string Pick(int[] values) => "ints";

    public static string Pick(string[] values) => "strings";

    public static string Pick(int first, bool second = false) => "pair";

    /// <summary>When each call of <see cref="Stall"/> began, as stopwatch timestamps.</summary>
    [NotExposed]
    public static List<long> StallStarts { get; } = [];

    public static long Echo(long value) => value;

    /// <summary>Host work that takes a while; a watch that never ends its loop fails on the count.</summary>
    public static void Stall(int milliseconds)
    {
        const int Most = 50;
        // Taken before the sleep, so that the stamps mark the beginnings of the calls.
        StallStarts.Add(Stopwatch.GetTimestamp());
        Thread.Sleep(milliseconds);
        // Nothing here clears the list, so the count runs on over all calls in the process until a
        // caller clears it.
        if (StallStarts.Count >= Most)
        {
            throw new InvalidOperationException($"stalled {Most} times, and nothing ended the loop");
        }
    }

    public static object? Same(object? value) => value;

    public static byte[] Reverse(byte[] bytes) => [.. Enumerable.Reverse(bytes)];

    public static int Measure(StringBytes blob, StringBytes[] more) =>
        blob.bytes.Length + more.Sum(each => each.bytes.Length);

    public static int Sum(params int[] values) => values.Sum();

    public static int Total(Dictionary<string, int> amounts) => amounts.Values.Sum();

    /// <summary>
    /// For value 8 and calls 1 it returns true and leaves calls at 2 and half at 4.
    /// </summary>
    public static bool Split(int value, ref int calls, out int half)
    {
        calls++;
        half = value / 2;
        return value % 2 == 0;
    }

    public static string NameOf(Type type) => type.Name;

    /// <summary>
    /// A null stays null through the division, and 3 gives 1.5.
    /// </summary>
    public static float? Halve(float? value) => value / 2;

    public static void Fail() => throw new InvalidOperationException("the gate is shut");

    public static void Invoke(Action action) => action();

    public Order OrderTo(Garrison target) => new() { Target = target };

    public void MoveTo(float x, float y, float z) => Position = new Vector3(x, y, z);

    public void Alarm(string cause) => Alarmed?.Invoke(cause);

    /// <summary>
    /// Rule must have been set before, or the call throws a NullReferenceException.
    /// </summary>
    public int Apply(int value) => Rule!(value);
}
