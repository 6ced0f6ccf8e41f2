using System.Buffers;
using System.Text;

namespace Quorrel.Catalogue;

/// <summary>The names of the resource folder's working files, and careful ways to write and delete there.</summary>
public static class ContentFiles
{
    public const string PackageCopySuffix = "@@";
    public const string DownloadSuffix = "_raw";
    public const string NewVersionSuffix = "_v2";
    public const string NewCatalogueSuffix = "_@temp@";
    public const string CompressedSuffix = "_@decode@";

    /// <summary>Marks a downloaded patch, which is named by the version that it starts from.</summary>
    public const string PatchSuffix = "_@patch@";

    /// <summary>The server's manifest while it is being read.</summary>
    public const string ServerManifest = "temp";

    private static readonly SearchValues<char> PathSyntax = SearchValues.Create("/\\:*?\"<>|");

    private static readonly string[] WorkingSuffixes =
    [
        PackageCopySuffix, DownloadSuffix, NewVersionSuffix, NewCatalogueSuffix, CompressedSuffix, PatchSuffix,
        ContentNames.DownloadDraftSuffix,
    ];

    // On a phone the resource folder is the persistent data folder, so the client's other files are in reach too.
    private static readonly string[] OwnFiles =
    [
        ContentNames.ManifestName, ContentNames.InpackManifestName, ContentNames.SimpleManifestName, ServerManifest,
        ContentNames.ConfigFile, ContentNames.DeviceFile, ContentNames.UserFile, ContentNames.CustomIconFolder,
        ContentNames.ManifestName + AtomicFile.DraftSuffix,
    ];

    /// <summary>Whether a name from outside may become a file in the resource folder.</summary>
    public static bool IsPlainName(string name) =>
        name is [.., not ('.' or ' ')]
        && !name.AsSpan().ContainsAny(PathSyntax)
        && !name.Any(char.IsControl)
        && !name.Contains("..", StringComparison.Ordinal)
        && !OwnFiles.Contains(name, StringComparer.OrdinalIgnoreCase)
        && !WorkingSuffixes.Any(suffix => name.EndsWith(suffix, StringComparison.OrdinalIgnoreCase));

    /// <summary>Whether a name is one of a file that lives only while a routine of the update uses it.</summary>
    /// <remarks>Without regard to case, like <see cref="IsPlainName"/>: no bundle can have such a name.</remarks>
    public static bool IsWorkingFile(string name) =>
        name.Equals(ServerManifest, StringComparison.OrdinalIgnoreCase)
        || name.Equals(ContentNames.ManifestName + AtomicFile.DraftSuffix, StringComparison.OrdinalIgnoreCase)
        || WorkingSuffixes.Any(suffix => name.EndsWith(suffix, StringComparison.OrdinalIgnoreCase));

    /// <summary>The last piece of a path or an address.</summary>
    public static string NameIn(string path) => path[(path.AsSpan().LastIndexOfAny('/', '\\') + 1)..];

    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>Whether an exception says that a text file cannot be had or does not parse.</summary>
    public static bool IsUnreadable(Exception error) =>
        IsFileError(error) || error is FormatException or OverflowException;

    /// <summary>Replaces a text file in one step. No frame waits for the disk: a catalogue can be remade.</summary>
    public static void WriteWhole(string path, string text) =>
        AtomicFile.Write(path, Encoding.UTF8.GetBytes(text), durable: false);

    /// <summary>Deletes a file if it is there; a failure is only logged.</summary>
    public static void Delete(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                File.Delete(path);
            }
        }
        catch (Exception error) when (IsFileError(error))
        {
            Log.Exception(error);
        }
    }
}
