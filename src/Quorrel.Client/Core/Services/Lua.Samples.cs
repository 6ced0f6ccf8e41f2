namespace Quorrel.Client.Core.Services;

// Scripts mark stretches of their work for a profiler. Only the names and the depth are kept.
public static partial class Lua
{
    private static readonly Dictionary<int, string> _showNames = [];
    private static int _sampleDepth;

    public static void BeginSample(int id) => _sampleDepth++;

    public static void BeginSample(int id, string? name)
    {
        _showNames[id] = name ?? "";
        _sampleDepth++;
    }

    public static void BeginSample(string name) => _sampleDepth++;

    public static void EndSample() => _sampleDepth = Math.Max(0, _sampleDepth - 1);
}
