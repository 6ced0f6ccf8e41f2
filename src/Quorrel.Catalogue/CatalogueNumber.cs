using System.Globalization;

namespace Quorrel.Catalogue;

/// <summary>
/// The numbers of catalogues and manifests: digits alone. A space or a sign would be read by some tools and not by
/// others, so that two readers of one file could see two contents.
/// </summary>
internal static class CatalogueNumber
{
    /// <exception cref="FormatException">The text is not an unsigned decimal.</exception>
    /// <exception cref="OverflowException">The number does not fit in 32 bits.</exception>
    public static uint ParseUnsigned(string text) => uint.Parse(text, NumberStyles.None, CultureInfo.InvariantCulture);

    /// <inheritdoc cref="ParseUnsigned"/>
    public static int ParseSigned(string text) =>
        int.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
}
