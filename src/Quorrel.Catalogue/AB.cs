using System.Globalization;
using System.Text;

namespace Quorrel.Catalogue;

/// <summary>One bundle's record in a catalogue: a line of nine fields joined by "=".</summary>
public sealed class AB
{
    private const char FieldSeparator = '=';
    private const char ListSeparator = ',';
    private const int FewestFieldsOfARecord = 5;
    private const int RequiredFields = 8;

    /// <summary>The bundle's name, which is also the name of its file here and on the content server.</summary>
    public string bundle = "";

    /// <summary>The folder that all <see cref="assets"/> are written without, ending in "/".</summary>
    public string? prefix;

    /// <summary>The extension that all <see cref="assets"/> are written without, beginning with ".".</summary>
    public string? postfix;

    /// <summary>How urgently the bundle is fetched; 0 comes first.</summary>
    public uint priority;

    /// <summary>The size of the compressed bundle in KB.</summary>
    public uint size;

    /// <summary>A second version text that is only carried along.</summary>
    public string? hash2;

    /// <summary>The version of the content: two copies are the same when theirs are exactly equal.</summary>
    public string? hash;

    public string[] assets = [];

    /// <summary>The bundles that are opened before this one.</summary>
    public string[] dependencies = [];

    /// <summary>The record of a line, or null for a line too short to be meant as one.</summary>
    /// <exception cref="FormatException">The line is a damaged record.</exception>
    public static AB? Parse(string line)
    {
        string[] fields = line.Split(FieldSeparator);
        if (fields.Length < FewestFieldsOfARecord)
        {
            return null;
        }

        var record = new AB();
        record.Parse(fields);
        return record;
    }

    public static string[] ParseStrs(string text) => text.Length == 0 ? [] : text.Split(ListSeparator);

    public static void AppendStrings(StringBuilder builder, string[] entries) =>
        builder.AppendJoin(ListSeparator, entries);

    public void Parse(string[] fields)
    {
        if (fields.Length < RequiredFields)
        {
            throw new FormatException($"The record of '{fields[0]}' has only {fields.Length} fields.");
        }

        bundle = fields[0];
        prefix = IsStorablePrefix(fields[1]) ? fields[1] : null;
        priority = CatalogueNumber.ParseUnsigned(fields[2]);
        assets = ParseStrs(fields[3]);
        dependencies = ParseStrs(fields[4]);
        size = CatalogueNumber.ParseUnsigned(fields[5]);
        hash2 = fields[6];
        postfix = fields[7];
        hash = fields.Length > RequiredFields ? fields[RequiredFields] : null;
    }

    /// <summary>A record with the same values; the arrays are shared.</summary>
    public AB Copy() => (AB)MemberwiseClone();

    /// <summary>Moves the folder that all assets share, and then their shared extension, out of the list.</summary>
    public void Simplify()
    {
        if (!string.IsNullOrEmpty(prefix))
        {
            Log.Error("The AB has already been simplified: " + bundle);
            return;
        }

        // Any other prefix would be lost in reading, and with it the assets' paths.
        if (SharedByAllAssets(FolderOf) is not { } folder || !IsStorablePrefix(folder))
        {
            return;
        }

        prefix = folder;
        assets = Array.ConvertAll(assets, asset => asset[folder.Length..]);
        if (string.IsNullOrEmpty(postfix) && SharedByAllAssets(ExtensionOf) is { } extension)
        {
            postfix = extension;
            assets = Array.ConvertAll(assets, asset => asset[..^extension.Length]);
        }
    }

    /// <summary>An index entry for each of the assets.</summary>
    public IEnumerable<ABIndexer> Indexers() => assets.Select(asset => new ABIndexer(asset, this));

    public override string ToString()
    {
        var line = new StringBuilder();
        line.Append(CultureInfo.InvariantCulture, $"{bundle}={prefix}={priority}=");
        AppendStrings(line, assets);
        AppendStrings(line.Append(FieldSeparator), dependencies);
        return line.Append(CultureInfo.InvariantCulture, $"={size}={hash2}={postfix}={hash}").ToString();
    }

    private static bool IsStorablePrefix(string folder) =>
        folder.StartsWith(ContentNames.HotRes, StringComparison.Ordinal);

    private static string FolderOf(string asset) => asset[..(asset.LastIndexOf('/') + 1)];

    private static string ExtensionOf(string asset) => asset.LastIndexOf('.') is >= 0 and var dot ? asset[dot..] : "";

    private string? SharedByAllAssets(Func<string, string> piece) =>
        assets.Select(piece).Distinct().ToArray() is [{ Length: > 0 } shared] ? shared : null;

    /// <summary>An entry of an asset index: leads from an asset's file name to its bundle and its path there.</summary>
    public sealed class ABIndexer(string asset, AB ab)
    {
        /// <summary>The lookup key: the asset's file name with its extension.</summary>
        public readonly string name = asset[(asset.LastIndexOf('/') + 1)..] + ab.postfix;

        /// <summary>The asset as its record lists it.</summary>
        public readonly string asset = asset;

        public readonly AB ab = ab;

        /// <summary>The asset's full path inside the bundle.</summary>
        public string Asset => ab.prefix + asset + ab.postfix;

        public string ShortName => WithoutExtension(name);

        public static string WithoutExtension(string name) =>
            name.LastIndexOf('.') is > 0 and var dot ? name[..dot] : name;
    }
}
