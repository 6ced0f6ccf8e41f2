using System.Buffers.Binary;
using System.Text;

namespace Quorrel.Engine.Assets;

/// <summary>
/// The file format of a bundle: a signature, the index's length and checksum, the index (a count, then each entry's
/// path, length and checksum), then the entries' bytes in the same order. It stores no offset and no date, so that a
/// small change to the input is a small change to the file. A cut, an addition or a change to the index shows when
/// the file opens; a change to an entry's bytes shows when they are read, so that opening costs the same for any size.
/// </summary>
public sealed class BundleArchive : IDisposable
{
    /// <summary>The signature, the index's length and the index's checksum.</summary>
    private const int HeaderLength = 16;

    private readonly string path;
    private readonly FileStream file;
    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);

    private BundleArchive(string path, FileStream file)
    {
        this.path = path;
        this.file = file;
        Paths = ReadIndex();
    }

    public IReadOnlyList<string> Paths { get; }

    private static ReadOnlySpan<byte> Signature => "QBUNDLE2"u8;

    /// <summary>What began the files of the first format, which had no checksums.</summary>
    private static ReadOnlySpan<byte> FirstSignature => "QBUNDLE1"u8;

    /// <summary>Writes the same bytes for the same entries, in whatever order they are given.</summary>
    /// <exception cref="ArgumentException">Two entries have the same path.</exception>
    public static void Write(Stream output, IEnumerable<(string Path, byte[] Bytes)> entries)
    {
        var sorted = entries.OrderBy(entry => entry.Path, StringComparer.Ordinal).ToList();
        string? twice = sorted.Where((entry, at) => at > 0 && entry.Path == sorted[at - 1].Path)
            .Select(entry => entry.Path)
            .FirstOrDefault();
        if (twice is not null)
        {
            throw new ArgumentException($"{twice}: a bundle holds one entry of a path.", nameof(entries));
        }

        byte[] index = IndexOf(sorted);
        using var writer = new BinaryWriter(output, Encoding.UTF8, leaveOpen: true);
        writer.Write(Signature);
        writer.Write(index.Length);
        writer.Write(Crc32C.Of(index));
        writer.Write(index);
        sorted.ForEach(entry => writer.Write(entry.Bytes));
    }

    /// <exception cref="BundleDamagedException">The file is not as it was packed.</exception>
    /// <exception cref="ContentException">The file is missing or cannot be read.</exception>
    public static BundleArchive Open(string path)
    {
        FileStream? file = null;
        try
        {
            // Shared for deletion, so that an update can rename a newer bundle over an open one.
            file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
            return new BundleArchive(path, file);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            file?.Dispose();
            throw new ContentException(path, $"not a usable bundle. {exception.Message}", exception);
        }
        catch (BundleDamagedException)
        {
            file?.Dispose();
            throw;
        }
    }

    /// <summary>The bytes of one of <see cref="Paths"/>, checked against those that were packed.</summary>
    /// <exception cref="BundleDamagedException">The bytes have changed, or the file has shrunk since.</exception>
    /// <exception cref="ContentException">The file cannot be read.</exception>
    public byte[] Read(string entryPath)
    {
        Entry entry = entries[entryPath];
        byte[] bytes = GC.AllocateUninitializedArray<byte>(entry.Length);
        try
        {
            file.Position = entry.Offset;
            file.ReadExactly(bytes);
        }
        catch (EndOfStreamException exception)
        {
            throw new BundleDamagedException(path, entryPath, "the file has shrunk since it opened.", exception);
        }
        catch (IOException exception)
        {
            throw new ContentException(path, $"{entryPath} cannot be read. {exception.Message}", exception);
        }

        return Crc32C.Of(bytes) == entry.Checksum
            ? bytes
            : throw new BundleDamagedException(path, entryPath, "its bytes differ from those that were packed.");
    }

    public void Dispose() => file.Dispose();

    private static byte[] IndexOf(List<(string Path, byte[] Bytes)> entries)
    {
        using var index = new MemoryStream();
        using (var writer = new BinaryWriter(index, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(entries.Count);
            foreach ((string entryPath, byte[] bytes) in entries)
            {
                writer.Write(entryPath);
                writer.Write(bytes.Length);
                writer.Write(Crc32C.Of(bytes));
            }
        }

        return index.ToArray();
    }

    private List<string> ReadIndex()
    {
        byte[] index = ReadCheckedIndex();
        using var reader = new BinaryReader(new MemoryStream(index), Encoding.UTF8);
        List<string> paths = [];
        long offset = HeaderLength + index.Length;
        try
        {
            for (int left = reader.ReadInt32(); left > 0; left--)
            {
                string entryPath = reader.ReadString();
                int length = reader.ReadInt32();
                if (length < 0 || !entries.TryAdd(entryPath, new Entry(offset, length, reader.ReadUInt32())))
                {
                    throw Damaged($"its index lists {entryPath} twice or with a negative length.");
                }

                paths.Add(entryPath);
                offset += length;
            }
        }
        catch (Exception exception) when (exception is EndOfStreamException or FormatException)
        {
            // Only a file made to fool the checksum gets here.
            throw Damaged("its index ends in the middle of an entry.", exception);
        }

        return offset == file.Length
            ? paths
            : throw Damaged($"its entries end at byte {offset}, the file at {file.Length}: it was cut or added to.");
    }

    /// <summary>The index, once the signature and the index's checksum have been found right.</summary>
    private byte[] ReadCheckedIndex()
    {
        Span<byte> header = stackalloc byte[HeaderLength];
        int headerLength = file.ReadAtLeast(header, HeaderLength, throwOnEndOfStream: false);
        ReadOnlySpan<byte> begun = header[..Math.Min(headerLength, Signature.Length)];
        if (begun.SequenceEqual(FirstSignature))
        {
            throw Damaged("it is in an older bundle format, without checksums, that this engine no longer reads.");
        }

        if (!Signature.StartsWith(begun))
        {
            throw Damaged("it does not begin as a bundle does.");
        }

        int indexLength = headerLength == HeaderLength ? BinaryPrimitives.ReadInt32LittleEndian(header[8..]) : -1;
        if (indexLength < sizeof(int) || indexLength > file.Length - HeaderLength)
        {
            throw Damaged("it was cut short, or the length of its index was changed.");
        }

        byte[] index = new byte[indexLength];
        file.ReadExactly(index);
        return Crc32C.Of(index) == BinaryPrimitives.ReadUInt32LittleEndian(header[12..])
            ? index
            : throw Damaged("its index differs from the one that was packed.");
    }

    private BundleDamagedException Damaged(string problem, Exception? cause = null) => new(path, null, problem, cause);

    /// <summary>Where an entry's bytes lie, and the checksum that they were packed with.</summary>
    private readonly record struct Entry(long Offset, int Length, uint Checksum);
}
