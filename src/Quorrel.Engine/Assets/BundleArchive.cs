using System.Text;

namespace Quorrel.Engine.Assets;

/// <summary>
/// The file format of a bundle: a signature, a count, each entry's path and length, then the entries' bytes in the
/// same order. It stores no offset and no date, so that a small change to the input is a small change to the file.
/// </summary>
public sealed class BundleArchive : IDisposable
{
    private readonly string path;
    private readonly FileStream file;
    private readonly Dictionary<string, (long Offset, int Length)> entries = [];

    private BundleArchive(string path, FileStream file)
    {
        this.path = path;
        this.file = file;
        Paths = ReadIndex();
    }

    public IReadOnlyList<string> Paths { get; }

    private static ReadOnlySpan<byte> Signature => "QBUNDLE1"u8;

    /// <summary>Writes the same bytes for the same entries, in whatever order they are given.</summary>
    public static void Write(Stream output, IEnumerable<(string Path, byte[] Bytes)> entries)
    {
        var sorted = entries.OrderBy(entry => entry.Path, StringComparer.Ordinal).ToList();
        using var writer = new BinaryWriter(output, Encoding.UTF8, leaveOpen: true);
        writer.Write(Signature);
        writer.Write(sorted.Count);
        foreach ((string entryPath, byte[] bytes) in sorted)
        {
            writer.Write(entryPath);
            writer.Write(bytes.Length);
        }

        sorted.ForEach(entry => writer.Write(entry.Bytes));
    }

    /// <exception cref="ContentException">The file is missing, cut short or not a bundle.</exception>
    public static BundleArchive Open(string path)
    {
        FileStream? file = null;
        try
        {
            // Shared for deletion, so that an update can rename a newer bundle over an open one.
            file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
            return new BundleArchive(path, file);
        }
        catch (Exception exception) when (
            exception is IOException or UnauthorizedAccessException or FormatException or InvalidDataException)
        {
            file?.Dispose();
            throw new ContentException(path, $"not a usable bundle. {exception.Message}", exception);
        }
    }

    /// <summary>The bytes of one of <see cref="Paths"/>.</summary>
    /// <exception cref="ContentException">The file has shrunk since it was opened.</exception>
    public byte[] Read(string entryPath)
    {
        (long offset, int length) = entries[entryPath];
        byte[] bytes = GC.AllocateUninitializedArray<byte>(length);
        try
        {
            file.Position = offset;
            file.ReadExactly(bytes);
            return bytes;
        }
        catch (IOException exception)
        {
            throw new ContentException(path, $"{entryPath} cannot be read. {exception.Message}", exception);
        }
    }

    public void Dispose() => file.Dispose();

    private List<string> ReadIndex()
    {
        using var reader = new BinaryReader(file, Encoding.UTF8, leaveOpen: true);
        if (!Signature.SequenceEqual(reader.ReadBytes(Signature.Length)))
        {
            throw new InvalidDataException("Its signature is wrong.");
        }

        List<(string Path, int Length)> index = [];
        for (int left = reader.ReadInt32(); left > 0; left--)
        {
            index.Add((reader.ReadString(), reader.ReadInt32()));
        }

        long offset = file.Position;
        foreach ((string entryPath, int length) in index)
        {
            entries[entryPath] = (offset, length);
            offset += length;
        }

        return offset == file.Length && index.TrueForAll(entry => entry.Length >= 0)
            ? index.ConvertAll(entry => entry.Path)
            : throw new InvalidDataException("Its length does not match its index.");
    }
}
