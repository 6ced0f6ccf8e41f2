namespace Quorrel.Scripting.Binding;

/// <summary>How a script reaches a member. The prelude knows the kinds by these names.</summary>
public enum MemberKind
{
    Constructor,
    Method,
    Getter,
    Setter,

    /// <summary>A static method.</summary>
    Function,
    StaticGetter,
    StaticSetter,

    /// <summary>A value that is read once, when its class is registered.</summary>
    Constant,

    /// <summary>A metamethod of the instances, such as <c>__add</c>.</summary>
    Operator,
}
