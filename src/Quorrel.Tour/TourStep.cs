namespace Quorrel.Tour;

/// <summary>One line of a tour file.</summary>
/// <param name="Verb">The line's first word.</param>
/// <param name="Text">The rest of the line.</param>
/// <param name="Place">The file and the line number.</param>
public sealed record TourStep(string Verb, string Text, string Place)
{
    private const string Extension = ".tour";

    /// <summary>Files that begin so bring the game to where the others start, and are always played.</summary>
    private const char PreludeMark = '0';

    /// <summary>The steps of a folder's files in order: of all, or of those whose names contain one of some.</summary>
    public static List<TourStep> ReadAll(string folder, IReadOnlyCollection<string> names)
    {
        var chosen =
            from file in Directory.Exists(folder) ? Directory.GetFiles(folder, $"*{Extension}") : []
            let name = Path.GetFileNameWithoutExtension(file)
            where names.Count == 0 || name.StartsWith(PreludeMark) || names.Any(name.Contains)
            select file;
        return [.. chosen.Order(StringComparer.Ordinal).SelectMany(Read)];
    }

    /// <summary>The first of the names that no file in or below a folder contains, if there is one.</summary>
    public static string? FirstUnknown(string folder, IEnumerable<string> names)
    {
        string[] files = Directory.GetFiles(folder, $"*{Extension}", SearchOption.AllDirectories);
        return names.FirstOrDefault(name => !files.Any(file => Path.GetFileNameWithoutExtension(file).Contains(name)));
    }

    /// <summary>The words of <see cref="Text"/>, which must be just so many.</summary>
    internal string[] Arguments(int count) => Text.Split(' ', StringSplitOptions.RemoveEmptyEntries) is var words
        && words.Length == count ? words : throw new TourException($"\"{Verb}\" takes {count} arguments.");

    public override string ToString() => $"{Place}: {Verb} {Text}";

    private static IEnumerable<TourStep> Read(string file) =>
        from line in File.ReadLines(file).Index()
        let words = line.Item.Trim().Split(' ', 2, StringSplitOptions.TrimEntries)
        where words[0] is [not '#', ..]
        select new TourStep(words[0], words.ElementAtOrDefault(1) ?? "", $"{Path.GetFileName(file)}({line.Index + 1})");
}
