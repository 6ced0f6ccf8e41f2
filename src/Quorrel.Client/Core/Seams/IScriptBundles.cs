namespace Quorrel.Client.Core.Seams;

/// <summary>The Lua bundles, as the script host reads them; the bundles themselves stand a floor above it.</summary>
public interface IScriptBundles
{
    /// <summary>
    /// Hands each script of a bundle to <paramref name="addSource"/> by its asset name, then lets the bundle go.
    /// </summary>
    /// <returns>False when there is no such bundle.</returns>
    bool Read(string bundleName, Action<string, byte[]> addSource);
}
