using Quorrel.Catalogue;
using Quorrel.Compression;

namespace Quorrel.Packer;

/// <summary>A release that players already have, and the patches from it.</summary>
internal sealed class PreviousRelease(ReleaseFolder folder)
{
    private readonly MyManifest manifest = MyManifest.ReadFrom(folder.ServerManifest)
        ?? throw new PackException($"{folder.ServerManifest}: the previous release has no manifest.");

    /// <summary>The patch to a bundle's new archive and the version that it starts from, if there can be one.</summary>
    public (string From, byte[] Bytes)? PatchTo(AB record, byte[] archive)
    {
        // A patch is known by its base version alone, so that must not be the version of two bundles.
        if (manifest.bundleHashMap.GetValueOrDefault(record.bundle)?.hash is not { Length: > 0 } version
            || version == record.hash
            || manifest.bundleHashMap.Values.Count(item => item.hash == version) > 1)
        {
            return null;
        }

        var patch = new MemoryStream();
        BinaryPatch.Create(Read(Path.Combine(folder.Served, record.bundle)), archive, patch);
        return (version, patch.ToArray());
    }

    private static byte[] Read(string file)
    {
        try
        {
            return Lzma.Decompress(File.ReadAllBytes(file));
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            throw new PackException($"{file}: {error.Message}");
        }
    }
}
