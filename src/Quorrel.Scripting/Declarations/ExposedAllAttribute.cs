namespace Quorrel.Scripting.Declarations;

/// <summary>
/// Exposes every public member that a type declares, except generic methods and those marked
/// <see cref="NotExposedAttribute"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Interface, Inherited = false)]
public sealed class ExposedAllAttribute : Attribute;
