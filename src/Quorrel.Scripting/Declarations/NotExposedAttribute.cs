namespace Quorrel.Scripting.Declarations;

/// <summary>Keeps a public member of an <see cref="ExposedAllAttribute"/> type from the scripts.</summary>
[AttributeUsage(
    AttributeTargets.Constructor | AttributeTargets.Method | AttributeTargets.Property | AttributeTargets.Field
    | AttributeTargets.Event)]
public sealed class NotExposedAttribute : Attribute;
