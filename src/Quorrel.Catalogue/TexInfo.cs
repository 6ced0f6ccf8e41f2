using System.Globalization;

namespace Quorrel.Catalogue;

/// <summary>One entry of a catalogue's image line: what is known of an image without loading it.</summary>
public sealed class TexInfo
{
    private const char EntrySeparator = '|';
    private const int Fields = 5;

    /// <summary>The image's asset name, with extension.</summary>
    public string resName;

    public int width;
    public int height;
    public bool isTransparent;

    /// <summary>The image is registered at once, without waiting for a bundle that holds it.</summary>
    public bool isResInside;

    /// <summary>The image's sprites become images of their own.</summary>
    public bool isAtlas;

    public TexInfo(string resName, int width, int height, bool isTransparent)
    {
        this.resName = resName;
        this.width = width;
        this.height = height;
        this.isTransparent = isTransparent;
    }

    /// <exception cref="FormatException">A field is missing or is no number.</exception>
    public TexInfo(string entry)
    {
        string[] fields = entry.Split(',');
        if (fields.Length < Fields)
        {
            throw new FormatException($"The image entry '{entry}' lacks a field.");
        }

        int[] numbers = Array.ConvertAll(fields[1..Fields], CatalogueNumber.ParseSigned);
        resName = fields[0];
        width = numbers[0];
        height = numbers[1];
        isTransparent = HasBit(numbers[2], 0);
        isResInside = HasBit(numbers[2], 1);
        isAtlas = HasBit(numbers[3], 0);
    }

    /// <summary>The entries of an image line without its marker.</summary>
    public static TexInfo[] Parse(string text) =>
        text.Length == 0 ? [] : Array.ConvertAll(text.Split(EntrySeparator), entry => new TexInfo(entry));

    public static string ToString(IEnumerable<TexInfo> entries) => string.Join(EntrySeparator, entries);

    public static bool HasBit(int number, int position) => (number & (1 << position)) != 0;

    /// <summary>The flags field.</summary>
    public int GetNum1() => (isResInside ? 2 : 0) + (isTransparent ? 1 : 0);

    /// <summary>The atlas field.</summary>
    public int GetNum2() => isAtlas ? 1 : 0;

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{resName},{width},{height},{GetNum1()},{GetNum2()}");
}
