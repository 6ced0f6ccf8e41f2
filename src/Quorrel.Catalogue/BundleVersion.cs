using System.Security.Cryptography;

namespace Quorrel.Catalogue;

/// <summary>
/// Version texts that vouch for a bundle's bytes: "sha256-" and the digest of the decoded bundle. Any other version
/// text is opaque, and is only ever compared with another.
/// </summary>
public static class BundleVersion
{
    private const string DigestPrefix = "sha256-";

    public static string Of(byte[] bundle) => DigestPrefix + Convert.ToHexStringLower(SHA256.HashData(bundle));

    public static string Of(Stream bundle) => DigestPrefix + Convert.ToHexStringLower(SHA256.HashData(bundle));

    /// <summary>False if the version is a digest and the file has another.</summary>
    public static bool Admits(string? version, string file)
    {
        if (version is null || !version.StartsWith(DigestPrefix, StringComparison.Ordinal))
        {
            return true;
        }

        using FileStream bundle = File.OpenRead(file);
        return string.Equals(version, Of(bundle), StringComparison.OrdinalIgnoreCase);
    }
}
