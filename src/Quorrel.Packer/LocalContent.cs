using Quorrel.Catalogue;
using Quorrel.Packer.Sources;

namespace Quorrel.Packer;

/// <summary>The short road from a content folder to its assets, for tests: no compression, no server.</summary>
public static class LocalContent
{
    /// <summary>
    /// Builds the bundles below the running engine's data folder, as the packer leaves them uncompressed beside a
    /// package, and returns their catalogue's file, from which the client can register them all.
    /// </summary>
    /// <inheritdoc cref="ContentPacker.Pack(PackOptions)" path="/exception"/>
    public static string Build(string contentFolder)
    {
        var content = new ContentFolder(contentFolder);
        var output = new ReleaseFolder(Application.DataFolder);
        Directory.CreateDirectory(output.Uncompressed);
        List<AB> records = [];
        foreach (SourceBundle bundle in content.Bundles)
        {
            byte[] archive = bundle.ToArchive();
            FolderMirror.Write(Path.Combine(output.Uncompressed, bundle.Name), archive);
            records.Add(bundle.ToRecord(archive));
        }

        content.CatalogueOf(records).WriteTo(output.UncompressedCatalogue);
        return output.UncompressedCatalogue;
    }
}
