namespace Quorrel.Catalogue;

/// <summary>Where the bundle loader finds bundle records. Names compare without regard to case.</summary>
public interface ABFetcher
{
    AB? GetAbByBundle(string? bundle);

    /// <summary>The index entry of an asset's file name.</summary>
    AB.ABIndexer? GetABIndexer(string? name);

    void AddAB(AB ab);

    /// <summary>The bundle could not be opened, so its record is to be forgotten.</summary>
    void BundleFailed(string bundle);
}
