/*
 * Packs in a fixed order: the bundles in parallel, then the package, which takes its bundles from
 * the served files, then the server's lists, and last the uncompressed catalogue. The workers
 * share patchSizes, a concurrent dictionary, and the compressed counter, which progressLock
 * guards. An instance serves for one pack, since neither is ever reset.
 */
using System.Collections.Concurrent;
using System.Text;
using Quorrel.AssetsRes;
using Quorrel.Catalogue;
using Quorrel.Compression;
using Quorrel.Packer.Sources;

namespace Quorrel.Packer;

/// <summary>
/// Turns a content folder into a release: the package, and the files of the content server. Compression is the only
/// slow step, so it runs in parallel and only for bundles whose version is not in the output yet.
/// </summary>
public sealed class ContentPacker
{
    private const int BytesPerKilobyte = 1024;

    private readonly PackOptions options;
    private readonly ContentFolder content;
    private readonly ReleaseFolder output;
    private readonly PreviousRelease? previous;
    /// <summary>
    /// Read in the constructor because Pack deletes the file before it looks at any bundle. Empty
    /// if there is nothing to read, and then every bundle is compressed.
    /// </summary>
    private readonly FullManifest alreadyPacked;
    private readonly ConcurrentDictionary<string, uint> patchSizes = new();
    private readonly Lock progressLock = new();
    private int compressed;

    private ContentPacker(PackOptions options)
    {
        if (IsWithin(options.Output, options.Content))
        {
            throw new PackException($"{options.Output}: the release cannot lie inside the content folder.");
        }

        this.options = options;
        content = new ContentFolder(options.Content);
        output = new ReleaseFolder(options.Output);
        previous = options.Previous is null ? null : new PreviousRelease(new ReleaseFolder(options.Previous));
        alreadyPacked = FullManifest.Read(output.UncompressedCatalogue) ?? new FullManifest();
    }

    /// <exception cref="PackException">The content, or the previous release, has a fault.</exception>
    public static PackSummary Pack(PackOptions options) => new ContentPacker(options).Pack();

    /// <summary>
    /// For the folder /a/content, /a/content/out gives "out" and the folder itself gives ".", so
    /// both count as within; /a/out gives "../out" and does not. A rooted result means another
    /// drive.
    /// </summary>
    private static bool IsWithin(string path, string folder) =>
        Path.GetRelativePath(folder, path) is var way && !way.StartsWith("..", StringComparison.Ordinal)
        && !Path.IsPathRooted(way);

    private static bool IsFaultOfTheFiles(Exception failure) =>
        failure is PackException || ContentFiles.IsFileError(failure);

    /// <summary>
    /// Rounds up: 1 and 1024 bytes give 1, 1025 give 2, and an empty file gives 0.
    /// </summary>
    private static uint Kilobytes(byte[] file) => (uint)((file.Length + BytesPerKilobyte - 1) / BytesPerKilobyte);

    private static byte[] TextOf(object listing) => Encoding.UTF8.GetBytes(listing.ToString()!);

    private PackSummary Pack()
    {
        // This catalogue vouches for the compressed files, so it is away while they change and written last.
        Directory.CreateDirectory(output.Uncompressed);
        File.Delete(output.UncompressedCatalogue);

        AB[] records = PackBundles();
        WritePackage(records.Where((_, index) => content.Bundles[index].IsPackaged));
        // The build info goes into the server's catalogue only; the package was written from the
        // bundles' records alone.
        FullManifest catalogue = content.CatalogueOf([.. records, BuildInfoOf(records)]);
        WriteServerFiles(catalogue);
        foreach (string folder in content.OtherFolders)
        {
            FolderMirror.Copy(folder, Path.Combine(output.Root, Path.GetFileName(folder)));
        }

        FolderMirror.DeleteAllBut(output.Uncompressed, records.Select(record => record.bundle));
        catalogue.WriteTo(output.UncompressedCatalogue);
        return new PackSummary(records.Length, compressed, patchSizes.Count);
    }

    private AB[] PackBundles()
    {
        var records = new AB[content.Bundles.Count];
        try
        {
            // Each worker fills its own slot, so the records keep the order of content.Bundles, on
            // which the packaged filter and the build info's hash rely.
            Parallel.For(0, records.Length, index => records[index] = PackBundle(content.Bundles[index]));
        }
        catch (AggregateException failures) when (failures.InnerExceptions.All(IsFaultOfTheFiles))
        {
            // Reports the faults of several bundles together. If even one failure is of another
            // kind, the filter does not match and the AggregateException goes on.
            PackException.ThrowIfAny(failures.InnerExceptions.Select(failure => failure.Message));
        }

        return records;
    }

    private AB PackBundle(SourceBundle bundle)
    {
        byte[] archive = bundle.ToArchive();
        AB record = bundle.ToRecord(archive);

        // Made before anything is written: the previous release may be the very folder that is being packed.
        (string From, byte[] Bytes)? patch = previous?.PatchTo(record, archive);

        string served = Path.Combine(output.Served, bundle.Name);
        // A known version is not enough: a served file that has been deleted is compressed again.
        bool isCurrent = alreadyPacked.IsCached(record) && File.Exists(served);
        byte[] file = isCurrent ? File.ReadAllBytes(served) : Compress(bundle.Name, archive);
        record.size = Kilobytes(file);
        FolderMirror.Write(served, file);
        FolderMirror.Write(Path.Combine(output.Uncompressed, bundle.Name), archive);
        // A patch is worth keeping only if it is smaller than the whole compressed bundle; at
        // equal size it is dropped.
        if (patch is (var from, var bytes) && bytes.Length < file.Length)
        {
            FolderMirror.Write(Path.Combine(output.Patches, from), bytes);
            patchSizes[from] = Kilobytes(bytes);
        }

        return record;
    }

    private byte[] Compress(string bundle, byte[] archive)
    {
        byte[] file = Lzma.Compress(archive);
        // Compression stays outside the lock so that it runs in parallel; inside, the count is
        // exact and progress is reported by one worker at a time.
        lock (progressLock)
        {
            compressed++;
            options.Progress?.Invoke($"Packed {bundle}: {Kilobytes(archive)} KB, compressed to {Kilobytes(file)} KB");
        }

        return file;
    }

    /// <summary>The record without a file whose second version text the game's diagnostics show.</summary>
    private AB BuildInfoOf(AB[] records)
    {
        // With no assets at all, DefaultIfEmpty supplies the default DateTime, where Max would
        // otherwise throw; the text then begins with 000101010000.
        DateTime changed = content.Bundles.SelectMany(bundle => bundle.Assets)
            .Select(asset => File.GetLastWriteTimeUtc(asset.File))
            .DefaultIfEmpty()
            .Max();
        string version = typeof(ContentPacker).Assembly.GetName().Version!.ToString(fieldCount: 3);
        return new AB
        {
            bundle = ContentNames.BundleInfo,
            hash = BundleVersion.Of(Encoding.UTF8.GetBytes(string.Concat(records.Select(record => record.hash)))),
            hash2 = FormattableString.Invariant($"{changed:yyyyMMddHHmm}_{version}_{records.Length}_dev"),
        };
    }

    private void WritePackage(IEnumerable<AB> packaged)
    {
        FullManifest catalogue = content.CatalogueOf(packaged);
        FolderMirror.Copy(content.BuiltIn, output.BuiltIn);
        // The bundles and the manifest are not in the source, so without being named as kept they
        // would be deleted here and written anew on every run.
        FolderMirror.Copy(content.Raw, output.Raw, [.. catalogue.GetABMap().Keys, ContentNames.InpackManifestName]);
        foreach (string bundle in catalogue.GetABMap().Keys)
        {
            byte[] file = File.ReadAllBytes(Path.Combine(output.Served, bundle));
            FolderMirror.Write(Path.Combine(output.Raw, bundle), file);
        }

        FolderMirror.Write(Path.Combine(output.Raw, ContentNames.InpackManifestName), TextOf(catalogue));
    }

    private void WriteServerFiles(FullManifest catalogue)
    {
        // The dictionary has no fixed order; sorting gives equal patches equal text, so an
        // unchanged manifest is not rewritten.
        var manifest = new MyManifest { patches = new(patchSizes.OrderBy(patch => patch.Key, StringComparer.Ordinal)) };
        foreach (AB record in catalogue.GetABs())
        {
            manifest.Add(record);
        }

        byte[] catalogueFile = Lzma.Compress(TextOf(catalogue));
        FolderMirror.Write(Path.Combine(output.Served, ContentNames.SimpleManifestName), catalogueFile);
        FolderMirror.Write(output.ServerManifest, TextOf(manifest));
        // Removes bundles that have left the content and patches that this run did not make. The
        // kept names must be relative to the served folder, hence the prefix on the patches.
        FolderMirror.DeleteAllBut(output.Served,
        [
            ContentNames.SimpleManifestName,
            .. manifest.bundleHashMap.Keys,
            .. patchSizes.Keys.Select(version => ContentNames.PatchFolder + version),
        ]);
    }
}
