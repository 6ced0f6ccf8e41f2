using Quorrel.Catalogue;

namespace Quorrel.AssetsRes;

/// <summary>
/// A content catalogue: a record for each bundle and one line that describes the images. The same form tells what
/// is installed, what the package carries, and what the content server offers.
/// </summary>
public sealed class FullManifest : ABFetcher
{
    private const string LuaBundlePrefix = "lua";

    private OrderedDictionary<string, AB> abs = new(StringComparer.OrdinalIgnoreCase);
    private Dictionary<string, AB.ABIndexer>? assetsMap;
    private string? imageString;
    private bool simplified;

    /// <summary>Whether the records list their assets relative to a prefix.</summary>
    public bool IsSimplified => simplified;

    public static bool IsLuaBundle(string bundle) =>
        bundle.StartsWith(LuaBundlePrefix, StringComparison.OrdinalIgnoreCase);

    /// <summary>The catalogue in a file, or null. A damaged file is deleted, so that it is made again.</summary>
    public static FullManifest? Read(string file)
    {
        if (Runtime.IsRunning)
        {
            CatalogueSaver.Current.Flush();
        }

        if (!File.Exists(file))
        {
            return null;
        }

        try
        {
            return ReadFromString(File.ReadAllText(file));
        }
        catch (Exception error) when (ContentFiles.IsUnreadable(error))
        {
            Log.Exception(error);
            ContentFiles.Delete(file);
            return null;
        }
    }

    public static FullManifest ReadFromStream(TextReader reader) => ReadFromString(reader.ReadToEnd());

    public static FullManifest ReadFromString(string text)
    {
        var catalogue = new FullManifest();
        catalogue.ReadLines(text.Split('\n'));
        return catalogue;
    }

    /// <summary>Replaces the content with the file's, if there is such a file.</summary>
    public void ReadFrom(string file)
    {
        if (File.Exists(file))
        {
            ReadLines(File.ReadAllText(file).Split('\n'));
        }
    }

    public void ReadFrom(TextReader reader) => ReadLines(reader.ReadToEnd().Split('\n'));

    /// <summary>Replaces the content with the text's, and logs what it reads.</summary>
    public void ReadFromString2(string text)
    {
        string[] lines = text.Split('\n');
        Log.Info($"{lines.Length} lines: {text}");
        ReadLines(lines);
    }

    public void WriteTo(TextWriter writer) => writer.Write(ToString());

    /// <summary>Replaces the file in one step: it is never seen half written.</summary>
    public void WriteTo(string path)
    {
        if (Runtime.IsRunning)
        {
            CatalogueSaver.Current.WriteNow(path, ToString());
        }
        else
        {
            ContentFiles.WriteWhole(path, ToString());
        }
    }

    /// <summary>Has the file replaced soon, on a worker thread, where no frame waits for it.</summary>
    public void SaveTo(string path) => CatalogueSaver.Current.Save(path, ToString());

    /// <summary>The text form.</summary>
    public override string ToString() =>
        string.Concat(abs.Values.Select(record => record + "\n")) + (imageString is null ? "" : imageString + "\n");

    public FullManifest Copy()
    {
        var copy = new FullManifest { imageString = imageString, simplified = simplified };
        foreach (AB record in abs.Values)
        {
            copy.AddAB(record.Copy());
        }

        return copy;
    }

    public AB? Get(string? bundle) => bundle is null ? null : abs.GetValueOrDefault(bundle);

    public AB? GetAbByBundle(string? bundle) => Get(bundle);

    public IReadOnlyDictionary<string, AB> GetABMap() => abs;

    /// <summary>The records, in the order in which they are written.</summary>
    public IReadOnlyList<AB> GetABs() => abs.Values;

    public string? GetHash(string bundle) => Get(bundle)?.hash;

    public AB.ABIndexer? GetABIndexer(string? name) =>
        name is null ? null : (assetsMap ??= BuildIndex()).GetValueOrDefault(name);

    public void AddAB(AB ab)
    {
        abs[ab.bundle] = ab;
        assetsMap = null;
    }

    public void Remove(string bundle)
    {
        if (abs.Remove(bundle))
        {
            assetsMap = null;
        }
    }

    public void BundleFailed(string bundle) => Remove(bundle);

    public bool IsCached(MyManifest.Item item) => Holds(item.bundle, item.hash);

    public bool IsCached(AB ab) => Holds(ab.bundle, ab.hash);

    public TexInfo[]? GetTexInfos() =>
        imageString is null ? null : TexInfo.Parse(imageString[ContentNames.ImagePrefix.Length..]);

    public void SetTexInfos(IEnumerable<TexInfo> infos) =>
        imageString = ContentNames.ImagePrefix + TexInfo.ToString(infos);

    public void SetImageString(FullManifest other) => imageString = other.imageString;

    public void Simplify()
    {
        if (simplified)
        {
            return;
        }

        foreach (AB record in abs.Values.Where(record => string.IsNullOrEmpty(record.prefix)))
        {
            record.Simplify();
        }

        assetsMap = null;
        simplified = true;
    }

    /// <summary>Drops the records of bundles that have no file where the resource folder keeps them.</summary>
    public void Validate(Func<string, string> bundleFile)
    {
        if (abs.Count == 0)
        {
            return;
        }

        Simplify();
        foreach (string bundle in abs.Keys.Where(name => !File.Exists(bundleFile(name))).ToList())
        {
            Remove(bundle);
        }
    }

    /// <summary>Whether this catalogue lists exactly the bundles and versions of the server's manifest.</summary>
    public bool MatchTo(MyManifest other)
    {
        string? mismatch = abs.Count != other.bundleHashMap.Count
            ? $"============> not match abs.Count={abs.Count}"
                + $"  not equal to other.bundleHashMap.Count={other.bundleHashMap.Count}"
            : abs.Values.Select(record => MismatchOf(record, other)).FirstOrDefault(text => text is not null);
        if (mismatch is not null)
        {
            Log.Info(mismatch);
        }

        return mismatch is null;
    }

    /// <summary>Keeps only the current bundles, with their new records, and saves the catalogue to its file.</summary>
    public void RefrshSave(FullManifest newManifest, string file)
    {
        List<AB> current = [.. abs.Values.Where(newManifest.IsCached).Select(record => newManifest.abs[record.bundle])];
        abs.Clear();
        assetsMap = null;
        current.ForEach(AddAB);
        SetImageString(newManifest);
        SaveTo(file);
    }

    private static string? MismatchOf(AB record, MyManifest other)
    {
        if (record.bundle.Contains(ContentNames.BundleInfo, StringComparison.Ordinal))
        {
            return null;
        }

        if (!other.bundleHashMap.TryGetValue(record.bundle, out MyManifest.Item? item))
        {
            return $"============> not match other.bundleHashMap not containsKey: {record.bundle} ";
        }

        return record.hash == item.hash
            ? null
            : $"============> not match {record.bundle}.hash: {record.hash}, other {item.bundle}.hash: {item.hash}";
    }

    private bool Holds(string bundle, string? hash) => Get(bundle) is { } record && record.hash == hash;

    private void ReadLines(string[] lines)
    {
        var records = new OrderedDictionary<string, AB>(StringComparer.OrdinalIgnoreCase);
        string? images = null;
        foreach (string line in lines)
        {
            if (line.StartsWith(ContentNames.ImagePrefix, StringComparison.Ordinal))
            {
                images = line;
            }
            else if (AB.Parse(line) is { } record)
            {
                records[record.bundle] = record;
            }
        }

        // A damaged image line fails the read here, where the file is replaced, and not at every later start.
        TexInfo.Parse(images?[ContentNames.ImagePrefix.Length..] ?? "");
        abs = records;
        assetsMap = null;
        imageString = images;
        simplified = records.Values.Any(record => !string.IsNullOrEmpty(record.prefix));
    }

    private Dictionary<string, AB.ABIndexer> BuildIndex()
    {
        var index = new Dictionary<string, AB.ABIndexer>(StringComparer.OrdinalIgnoreCase);
        foreach (AB.ABIndexer entry in abs.Values.SelectMany(record => record.Indexers()))
        {
            if (!index.TryAdd(entry.name, entry))
            {
                string first = index[entry.name].ab.bundle;
                Log.Error($"FullManifest has dup {entry.name}. The bundles: {first} and {entry.ab.bundle}");
            }
        }

        return index;
    }
}
