using System.Runtime.InteropServices;

namespace Quorrel.Engine.Rendering.Pipeline;

/// <summary>
/// Pairs a frame's shadow casters with those of the frame before by renderer and submesh. Both come in the order of
/// the renderers, which changes only where one joins or leaves, so the two are walked side by side and only what is
/// out of step there is looked up by key: a frame of thousands of moving casters hashes none of them.
/// </summary>
internal sealed class CasterChanges
{
    private readonly List<(int Before, int Now)> stayed = [];
    private readonly List<int> came = [];
    private readonly List<int> went = [];
    private readonly List<int> strayNow = [];
    private readonly Dictionary<(Renderer, int), int> strayBefore = [];

    // Spans, since a walk over a list through its interface allocates an enumerator in every frame.

    /// <summary>Indices into the earlier and the later casters of each that is in both.</summary>
    public ReadOnlySpan<(int Before, int Now)> Stayed => CollectionsMarshal.AsSpan(stayed);

    /// <summary>Indices into the later casters of those that are not among the earlier.</summary>
    public ReadOnlySpan<int> Came => CollectionsMarshal.AsSpan(came);

    /// <summary>Indices into the earlier casters of those that are not among the later.</summary>
    public ReadOnlySpan<int> Went => CollectionsMarshal.AsSpan(went);

    public void Find(ReadOnlySpan<ShadowCaster> before, ReadOnlySpan<ShadowCaster> now)
    {
        stayed.Clear();
        came.Clear();
        went.Clear();
        strayNow.Clear();
        strayBefore.Clear();
        (int b, int n) = (0, 0);
        while (b < before.Length && n < now.Length)
        {
            if (now[n].IsSameAs(before[b]))
            {
                stayed.Add((b++, n++));
                continue;
            }

            // Where the next two pair up, the last renderer took the place of one that left: step over both.
            bool nextPair = b + 1 < before.Length && n + 1 < now.Length && now[n + 1].IsSameAs(before[b + 1]);
            bool left = !nextPair && b + 1 < before.Length && now[n].IsSameAs(before[b + 1]);
            bool joined = !nextPair && !left && n + 1 < now.Length && now[n + 1].IsSameAs(before[b]);
            if (!joined)
            {
                Stray(before, b++);
            }

            if (!left)
            {
                strayNow.Add(n++);
            }
        }

        while (b < before.Length)
        {
            Stray(before, b++);
        }

        while (n < now.Length)
        {
            strayNow.Add(n++);
        }

        PairStrays(now);
    }

    private static (Renderer, int) KeyOf(in ShadowCaster caster) => (caster.Item.Renderer, caster.Item.Submesh);

    private void Stray(ReadOnlySpan<ShadowCaster> before, int index) => strayBefore[KeyOf(before[index])] = index;

    private void PairStrays(ReadOnlySpan<ShadowCaster> now)
    {
        foreach (int index in strayNow)
        {
            if (strayBefore.Remove(KeyOf(now[index]), out int earlier))
            {
                stayed.Add((earlier, index));
            }
            else
            {
                came.Add(index);
            }
        }

        went.AddRange(strayBefore.Values);
    }
}
