/*
 * Spells the attributes' names as text for lookups among the compiler's symbols; Namespace ends in
 * a dot so that a name can follow directly.
 */
namespace Quorrel.Scripting.Generator;

/// <summary>The attributes by which things are exposed.</summary>
internal static class AttributeNames
{
    public const string Namespace = "Quorrel.Scripting.Declarations.";
    public const string Exposed = "ExposedAttribute";
    public const string ExposedAll = "ExposedAllAttribute";
    public const string NotExposed = "NotExposedAttribute";
    public const string Expose = "ExposeAttribute";
}
