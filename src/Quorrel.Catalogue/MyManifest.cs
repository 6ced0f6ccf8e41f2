using System.Globalization;

namespace Quorrel.Catalogue;

/// <summary>
/// The server's manifest, which comes with the sign-on reply: the bundles that make up the current content, and the
/// versions from which the content server has a patch.
/// </summary>
public sealed class MyManifest
{
    private const char PieceSeparator = '=';
    private const char PatchSeparator = '|';

    /// <summary>The current bundles by name. Unlike in a catalogue, case matters.</summary>
    public readonly OrderedDictionary<string, Item> bundleHashMap = new(StringComparer.Ordinal);

    /// <summary>The size in KB, never 0, of the patch for each base version; null without a patch table.</summary>
    public OrderedDictionary<string, uint>? patches;

    /// <summary>The manifest in a reader's text, or null (and a logged error) if that is damaged.</summary>
    public static MyManifest? ReadFrom(TextReader reader)
    {
        string text = reader.ReadToEnd();
        try
        {
            return Parse(text);
        }
        catch (Exception error) when (ContentFiles.IsUnreadable(error))
        {
            Log.Exception(error);
            return null;
        }
    }

    public static MyManifest? ReadFrom(string file)
    {
        if (!File.Exists(file))
        {
            return null;
        }

        using StreamReader reader = File.OpenText(file);
        return ReadFrom(reader);
    }

    /// <summary>Like <see cref="ReadFrom(TextReader)"/>, but throws on a damaged text.</summary>
    public static MyManifest Parse(string text)
    {
        var manifest = new MyManifest();
        foreach (string piece in text.Split(PieceSeparator))
        {
            if (piece.StartsWith(ContentNames.PatchPrefix, StringComparison.Ordinal))
            {
                manifest.patches = ParsePatches(piece[ContentNames.PatchPrefix.Length..]);
            }
            else
            {
                manifest.Add(piece);
            }
        }

        return manifest;
    }

    /// <summary>The pairs of a patch table, without its marker.</summary>
    public static string ToString(IEnumerable<KeyValuePair<string, uint>> patches) => string.Join(
        PatchSeparator,
        patches.Select(patch => patch.Key + PatchSeparator + patch.Value.ToString(CultureInfo.InvariantCulture)));

    public void Add(Item item) => bundleHashMap[item.bundle] = item;

    public void Add(AB ab) => Add(Item.FromAB(ab));

    /// <summary>Adds the item of one piece of text, unless that is too short to be one.</summary>
    public void Add(string text)
    {
        var item = new Item("", 0, 0);
        if (item.FromString(text))
        {
            Add(item);
        }
    }

    public void Remove(string bundle) => bundleHashMap.Remove(bundle);

    /// <summary>The size in KB of the patch from a version, or 0 if there is none.</summary>
    public uint GetPatch(string? version) => version is null ? 0 : patches?.GetValueOrDefault(version) ?? 0;

    public void WriteTo(string file)
    {
        try
        {
            ContentFiles.WriteWhole(file, ToString());
        }
        catch (Exception error) when (ContentFiles.IsFileError(error))
        {
            Log.Exception(error);
        }
    }

    public override string ToString() =>
        string.Concat(bundleHashMap.Values.Select(item => item.ToString() + PieceSeparator))
        + (patches is null ? "" : ContentNames.PatchPrefix + ToString(patches) + PieceSeparator);

    private static OrderedDictionary<string, uint> ParsePatches(string text)
    {
        var table = new OrderedDictionary<string, uint>(StringComparer.Ordinal);
        string[] elements = text.Trim().Split(PatchSeparator);
        for (int i = 0; i + 1 < elements.Length; i += 2)
        {
            table[elements[i]] = Math.Max(CatalogueNumber.ParseUnsigned(elements[i + 1]), 1);
        }

        return table;
    }

    /// <summary>One current bundle. The fields mean what those of <see cref="AB"/> do.</summary>
    public sealed class Item(string bundle, uint priority, uint size)
    {
        private const int RequiredFields = 5;

        public string bundle = bundle;
        public uint priority = priority;
        public uint size = size;
        public string? hash2;
        public string? hash;

        public static Item FromAB(AB ab) => new(ab.bundle, ab.priority, ab.size) { hash2 = ab.hash2, hash = ab.hash };

        /// <summary>Fills the item from a piece of the manifest; false if that is too short to be one.</summary>
        public bool FromString(string text)
        {
            string[] fields = text.Split(',');
            if (fields.Length < RequiredFields)
            {
                return false;
            }

            bundle = fields[0];
            priority = CatalogueNumber.ParseUnsigned(fields[2]);
            size = CatalogueNumber.ParseUnsigned(fields[3]);
            hash2 = fields[4];
            hash = fields.Length > RequiredFields ? fields[RequiredFields] : null;
            return true;
        }

        public override string ToString() =>
            string.Create(CultureInfo.InvariantCulture, $"{bundle},,{priority},{size},{hash2},{hash}");
    }
}
