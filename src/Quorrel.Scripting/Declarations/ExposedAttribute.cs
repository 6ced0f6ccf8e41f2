namespace Quorrel.Scripting.Declarations;

/// <summary>
/// Lets scripts reach a member, and with it its class. On a class or struct it exposes the type alone, so that
/// scripts can name it; on an enum, all its values. An extension method becomes a method of the type it extends.
/// </summary>
[AttributeUsage(
    AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Interface | AttributeTargets.Enum
    | AttributeTargets.Constructor | AttributeTargets.Method | AttributeTargets.Property | AttributeTargets.Field
    | AttributeTargets.Event,
    Inherited = false)]
public sealed class ExposedAttribute(Access access = Access.ReadWrite) : Attribute
{
    /// <summary>What scripts may do with a field or property, as far as its own declaration allows.</summary>
    public Access Access { get; } = access;

    /// <summary>The name that scripts use, where it is not the member's own.</summary>
    public string? Name { get; set; }

    /// <summary>The class among whose statics scripts find this static member, where it is not its own.</summary>
    public Type? On { get; set; }
}
