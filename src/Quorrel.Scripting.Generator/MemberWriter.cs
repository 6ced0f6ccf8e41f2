/*
 * Turns one member symbol into the text of the binding.Add statements that expose it to Lua. Write
 * picks a helper by the kind of symbol; apart from equality, the helper starts a Thunk, takes the
 * arguments in stack order and ends with Execute or Evaluate, which returns the finished
 * statement. Mapping a type on the way also records its converter field in the TypeMapper. What
 * cannot be bound raises UnmappableException with the reason.
 */
using Microsoft.CodeAnalysis;

namespace Quorrel.Scripting.Generator;

/// <summary>Writes the statements that bind a member, whatever its kind, as functions of one class.</summary>
internal sealed class MemberWriter(INamedTypeSymbol owner, TypeMapper types)
{
    /// <summary>
    /// Variables and indexers come back as lazy iterators, so their UnmappableException is raised
    /// while the result is enumerated, not by this call; a caller that catches it has to enumerate
    /// inside the try. The order of the arms matters: an indexer is also a property, and a constant
    /// is also a field.
    /// </summary>
    public IEnumerable<string> Write(ISymbol member, string name, Access access) => member switch
    {
        _ when !member.IsVisible() => throw new UnmappableException("it is neither public nor internal"),
        IMethodSymbol method => [Method(method, name)],
        IPropertySymbol { IsIndexer: true } indexer => Indexer(indexer, access & AccessTo(indexer)),
        IPropertySymbol property => Variable(property, property.Type, name, access & AccessTo(property)),
        IFieldSymbol { IsConst: true } constant => [Constant(constant, name)],
        IFieldSymbol field => Variable(field, field.Type, name, field.IsReadOnly ? access & Access.Read : access),
        IEventSymbol raised =>
            [Subscription(raised, $"add_{name}", "+="), Subscription(raised, $"remove_{name}", "-=")],
        INamedTypeSymbol { IsValueType: true } => [Equality()],
        _ => throw new UnmappableException("it is not a member"),
    };

    /// <summary>An accessor that is less visible than its property is not for scripts either.</summary>
    private static Access AccessTo(IPropertySymbol property)
    {
        // A missing getter gives null, which equals no accessibility, so the property counts as
        // unreadable. For public int Health { get; private set; } only Read remains.
        bool reads = property.GetMethod?.DeclaredAccessibility == property.DeclaredAccessibility;
        // An init accessor cannot be assigned after construction, so it does not count as
        // writable.
        bool writes = property.SetMethod is { IsInitOnly: false } setter
            && setter.DeclaredAccessibility == property.DeclaredAccessibility;
        return (reads ? Access.Read : 0) | (writes ? Access.Write : 0);
    }

    /// <summary>
    /// The @ lets a member named like a C# keyword compile, as in self.@event.
    /// </summary>
    private static string Target(ISymbol member) =>
        $"{(member.IsStatic ? member.ContainingType.Code() : Thunk.Self)}.@{member.Name}";

    private string Method(IMethodSymbol method, string name)
    {
        if (method.IsGenericMethod)
        {
            throw new UnmappableException("it is generic");
        }

        return method.MethodKind switch
        {
            MethodKind.Constructor => Constructor(method),
            MethodKind.UserDefinedOperator when Operators.Has(method) => Operator(method),
            MethodKind.Ordinary => Call(method, name),
            _ => throw new UnmappableException("Lua has nothing like it"),
        };
    }

    private string Constructor(IMethodSymbol constructor)
    {
        var thunk = new Thunk(types, "Constructor", "new", firstArgument: 2);
        return thunk.Evaluate($"new {owner.Code()}({string.Join(", ", thunk.Take(constructor.Parameters))})", owner);
    }

    private string Operator(IMethodSymbol method)
    {
        var thunk = new Thunk(types, "Operator", Operators.Metamethod(method));
        return thunk.Evaluate(Operators.Apply(method, thunk.Take(method.Parameters)), method.ReturnType);
    }

    private string Call(IMethodSymbol method, string name)
    {
        // An extension method of the owner is bound as an instance method: self takes the place of
        // its first parameter, yet the call stays static. Heal(this Unit unit, int amount) in a
        // class Spells becomes global::Spells.@Heal(self, argument2).
        bool extends = method.IsExtensionMethod
            && SymbolEqualityComparer.Default.Equals(method.Parameters[0].Type, owner);
        Thunk thunk = Begin(method.IsStatic && !extends, "Function", "Method", name);
        List<string> arguments = thunk.Take(method.Parameters.Skip(extends ? 1 : 0));
        if (extends)
        {
            arguments.Insert(0, Thunk.Self);
        }

        string call = $"{Target(method)}({string.Join(", ", arguments)})";
        return method.ReturnsVoid ? thunk.Execute(call) : thunk.Evaluate(call, method.ReturnType);
    }

    private IEnumerable<string> Variable(ISymbol member, ITypeSymbol type, string name, Access access)
    {
        if (access == 0)
        {
            throw new UnmappableException("it has no such accessor");
        }

        if (access.HasFlag(Access.Read))
        {
            yield return Begin(member.IsStatic, "StaticGetter", "Getter", name).Evaluate(Target(member), type);
        }

        if (access.HasFlag(Access.Write))
        {
            Thunk thunk = Begin(member.IsStatic, "StaticSetter", "Setter", name);
            // Take runs while this string is built, so the line that reads the value comes before
            // the assignment that Execute adds.
            yield return thunk.Execute($"{Target(member)} = {thunk.Take("value", type)}");
        }
    }

    private IEnumerable<string> Indexer(IPropertySymbol indexer, Access access)
    {
        if (access.HasFlag(Access.Read))
        {
            Thunk thunk = OnInstance("Method", "get_Item");
            yield return thunk.Evaluate(Element(thunk), indexer.Type);
        }

        if (access.HasFlag(Access.Write))
        {
            Thunk thunk = OnInstance("Method", "set_Item");
            // The string is filled from left to right, so the keys are taken before the value:
            // with one key this writes self[argument2] = argument3.
            yield return thunk.Execute($"{Element(thunk)} = {thunk.Take("value", indexer.Type)}");
        }

        string Element(Thunk thunk) => $"{Thunk.Self}[{string.Join(", ", thunk.Take(indexer.Parameters))}]";
    }

    private string Constant(IFieldSymbol constant, string name) =>
        new Thunk(types, "Constant", name).Evaluate(Target(constant), constant.Type);

    private string Subscription(IEventSymbol raised, string name, string sign)
    {
        Thunk thunk = Begin(raised.IsStatic, "Function", "Method", name);
        string handler = thunk.Take("handler", raised.Type.WithNullableAnnotation(NullableAnnotation.NotAnnotated));
        return thunk.Execute($"{Target(raised)} {sign} {handler}");
    }

    /// <summary>
    /// Needs no thunk, since the struct's converter supplies the function; mapping the owner also
    /// records the field that the statement refers to.
    /// </summary>
    private string Equality() =>
        $"binding.Add(MemberKind.Operator, \"__eq\", [], [], {types.Map(owner)}.CompareOperands);";

    private Thunk Begin(bool isStatic, string staticKind, string instanceKind, string name) =>
        isStatic ? new Thunk(types, staticKind, name) : OnInstance(instanceKind, name);

    private Thunk OnInstance(string kind, string name)
    {
        var thunk = new Thunk(types, kind, name);
        // Self has to be taken first, as it uses up position 1 and leaves the arguments to start
        // at 2.
        thunk.TakeSelf(owner.WithNullableAnnotation(NullableAnnotation.NotAnnotated));
        return thunk;
    }
}
