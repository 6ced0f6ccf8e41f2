using System.Diagnostics.CodeAnalysis;

namespace Quorrel.Engine.Device;

/// <summary>Tells web addresses from other texts.</summary>
public static class WebAddress
{
    public static bool IsValid(string? address) => TryParse(address, out _);

    /// <summary>Accepts absolute http and https addresses only.</summary>
    public static bool TryParse(string? address, [NotNullWhen(true)] out Uri? uri) =>
        Uri.TryCreate(address, UriKind.Absolute, out uri) && uri.Scheme is "http" or "https";
}
