/*
 * Resolves every reference in the stored files to the bundle that owns the named asset, notes that
 * bundle as a dependency, and then searches the resulting graph for circles. Problems are gathered
 * in one list instead of being thrown, so that one run can report many. The dependencies go
 * straight into the bundles, where the later spreading of priorities and the catalogue records
 * read them.
 */
namespace Quorrel.Packer.Sources;

/// <summary>Follows the references in the stored files to find out which bundle depends on which.</summary>
internal static class BundleLinker
{
    /// <summary>Fills in the bundles' dependencies, and returns what is missing or goes round in a circle.</summary>
    public static List<string> Link(IReadOnlyList<SourceBundle> bundles, string builtInFolder)
    {
        // ToDictionary throws on a repeated key, so the caller must have ruled out duplicates,
        // ignoring case, before this.
        var owners = bundles
            .SelectMany(bundle => bundle.KeyedAssets.Select(asset => (asset.Key, bundle)))
            .ToDictionary(StringComparer.OrdinalIgnoreCase);
        string[] builtInFiles =
            [.. FolderMirror.FilesBelow(builtInFolder).Select(path => Path.Combine(builtInFolder, path))];
        var builtIn = builtInFiles.Select(Path.GetFileName).ToHashSet(StringComparer.OrdinalIgnoreCase);

        List<string> problems = [];
        foreach ((string name, _, string place) in builtInFiles.SelectMany(file => ReferencesIn(file, problems)))
        {
            // These have no record that could name a dependency, and are used before any bundle is open.
            if (!builtIn.Contains(name))
            {
                problems.Add($"{place}: there is no asset '{name}' among the built-in ones.");
            }
        }

        foreach (SourceBundle bundle in bundles)
        {
            var references = bundle.KeyedAssets.SelectMany(asset => ReferencesIn(asset.File, problems));
            foreach ((string name, _, string place) in references)
            {
                // For an asset that is only built in, owner stays null and no dependency is noted.
                if (!owners.TryGetValue(name, out SourceBundle? owner) && !builtIn.Contains(name))
                {
                    problems.Add($"{place}: there is no asset '{name}'.");
                }
                else if (owner is not null && owner != bundle)
                {
                    bundle.Dependencies.TryAdd(owner, place);
                }
            }
        }

        HashSet<SourceBundle> visited = [];
        problems.AddRange(bundles.SelectMany(bundle => CyclesFrom([bundle], visited)));
        return problems;
    }

    private static IReadOnlyList<AssetReference> ReferencesIn(string file, List<string> problems)
    {
        try
        {
            return AssetReference.AllIn(file, File.ReadAllBytes(file));
        }
        catch (ContentException error)
        {
            problems.Add(error.Message);
            return [];
        }
    }

    /// <summary>
    /// Searches depth first from the trail's last bundle. All starts share the visited set, so a
    /// circle a -&gt; b -&gt; a is found from a and not again from b.
    /// </summary>
    private static IEnumerable<string> CyclesFrom(SourceBundle[] trail, HashSet<SourceBundle> visited)
    {
        if (!visited.Add(trail[^1]))
        {
            return [];
        }

        // The trail is checked before recursing, since a bundle on it is already visited and would
        // yield nothing. With trail x, a, b and an edge to a, start is 1 and the message shows a
        // -> b -> a.
        return trail[^1].Dependencies.SelectMany(edge => Array.IndexOf(trail, edge.Key) is >= 0 and var start
            ? [$"{edge.Value}: this closes a circle of bundles: {Describe([.. trail[start..], edge.Key])}."]
            : CyclesFrom([.. trail, edge.Key], visited));
    }

    private static string Describe(SourceBundle[] trail) => string.Join(" -> ", trail.Select(bundle => bundle.Name));
}
