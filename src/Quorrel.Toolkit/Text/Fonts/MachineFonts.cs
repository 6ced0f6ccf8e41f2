/*
 * Maps font file names to loaded faces for FontChain, which walks FallbackChain in order and calls
 * Find for each name. The first Find indexes the font folders by file name; Read then loads the
 * one file asked for. Results, including failures, stay in Faces, so a font installed later is not
 * seen until the process restarts.
 */
using System.Collections.Concurrent;

namespace Quorrel.Toolkit.Text.Fonts;

/// <summary>Finds the font files of this machine. A file is read when it is first needed, and once a process.</summary>
internal static class MachineFonts
{
    private static readonly Lazy<Dictionary<string, string>> PathsByName = new(IndexFolders);
    /// <summary>
    /// FontChain.Kerning compares faces by reference, which relies on a name giving the same
    /// instance each time, whatever its case.
    /// </summary>
    private static readonly ConcurrentDictionary<string, FontFace?> Faces = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The fonts to try for a character, best first: Latin and Cyrillic, then the other scripts.</summary>
    public static IReadOnlyList<FontFiles> FallbackChain { get; } =
        OperatingSystem.IsWindows() ? OfWindows() : OperatingSystem.IsMacOS() ? OfMacOS() : OfLinux();

    /// <summary>The installed font with a file name; null if there is none or it cannot be read.</summary>
    public static FontFace? Find(string fileName) => Faces.GetOrAdd(fileName, Read);

    /// <summary>
    /// Order matters in these lists: the first font that has a character draws it. The first
    /// regular name is also the one that FontChain's warning asks the user to install.
    /// </summary>
    private static FontFiles[] OfLinux() =>
    [
        new("NotoSans-Regular.ttf", "NotoSans-Bold.ttf"),
        new("NotoSansArabic-Regular.ttf", "NotoSansArabic-Bold.ttf"),
        new("NotoSansThai-Regular.ttf", "NotoSansThai-Bold.ttf"),
        new("NotoSansHebrew-Regular.ttf", "NotoSansHebrew-Bold.ttf"),
        new("DejaVuSans.ttf", "DejaVuSans-Bold.ttf"),
        new("LiberationSans-Regular.ttf", "LiberationSans-Bold.ttf"),
        new("wqy-microhei.ttc"),
        new("NotoSansCJK-Regular.ttc", "NotoSansCJK-Bold.ttc"),
        new("DroidSansFallbackFull.ttf"),
        new("NotoSansSymbols-Regular.ttf"),
        new("NotoSansSymbols2-Regular.ttf"),
    ];

    /// <summary>
    /// Since msyh.ttc precedes YuGothM.ttc and malgun.ttf, an ideograph that several of them have
    /// is drawn from msyh.ttc.
    /// </summary>
    private static FontFiles[] OfWindows() =>
    [
        new("segoeui.ttf", "segoeuib.ttf"),
        new("arial.ttf", "arialbd.ttf"),
        new("LeelawUI.ttf", "LeelaUIb.ttf"),
        new("tahoma.ttf", "tahomabd.ttf"),
        new("msyh.ttc", "msyhbd.ttc"),
        new("msjh.ttc", "msjhbd.ttc"),
        new("YuGothM.ttc", "YuGothB.ttc"),
        new("malgun.ttf", "malgunbd.ttf"),
        new("simsun.ttc"),
        new("seguisym.ttf"),
    ];

    /// <summary>
    /// Entries with a single name have no bold file, so FontChain widens their regular outlines by
    /// 0.035 em for bold text.
    /// </summary>
    private static FontFiles[] OfMacOS() =>
    [
        new("Arial.ttf", "Arial Bold.ttf"),
        new("Tahoma.ttf", "Tahoma Bold.ttf"),
        new("Hiragino Sans GB.ttc"),
        new("AppleSDGothicNeo.ttc"),
        new("Arial Unicode.ttf"),
        new("Apple Symbols.ttf"),
    ];

    /// <summary>
    /// Earlier folders win when two hold the same file name, so shared fonts come before the user's
    /// own.
    /// </summary>
    private static string[] Folders()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
        {
            string own = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            string shared = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            return [shared, Path.Join(own, "Microsoft", "Windows", "Fonts")];
        }

        return OperatingSystem.IsMacOS()
            ? ["/System/Library/Fonts", "/Library/Fonts", $"{home}/Library/Fonts"]
            : ["/usr/share/fonts", "/usr/local/share/fonts", $"{home}/.local/share/fonts", $"{home}/.fonts"];
    }

    private static Dictionary<string, string> IndexFolders()
    {
        var everywhere = new EnumerationOptions { RecurseSubdirectories = true, MaxRecursionDepth = 8 };
        var paths = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        // Folders that do not exist are dropped first, because enumerating one would throw.
        foreach (string folder in Folders().Where(Directory.Exists))
        {
            foreach (string path in Directory.EnumerateFiles(folder, "*", everywhere))
            {
                // TryAdd keeps the first path found for a name; Add would throw on the second.
                paths.TryAdd(Path.GetFileName(path), path);
            }
        }

        return paths;
    }

    private static FontFace? Read(string fileName)
    {
        // A missing, unreadable or malformed file gives null, and FontChain then moves on to the
        // next typeface. Only read errors are logged; a name absent from the index is normal, as
        // few machines have the whole chain.
        try
        {
            return PathsByName.Value.TryGetValue(fileName, out string? path)
                ? FontFace.Read(File.ReadAllBytes(path))
                : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The font {fileName} cannot be read: {error.Message}");
            return null;
        }
    }
}
