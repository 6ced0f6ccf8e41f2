/*
 * Translates one attribute into a Declaration: the classes, member statements and converters it
 * calls for, and the problems met on the way. Each static Read method creates its own reader,
 * registers the type through AddType, adds members through TryAdd and closes with Finish, so no
 * state passes from one attribute to the next. TryAdd returns a problem as text, or null for
 * success, and its callers decide whether to report it through Require.
 */
using Microsoft.CodeAnalysis;
using Quorrel.Scripting.Generator.Model;

namespace Quorrel.Scripting.Generator;

/// <summary>Works out which members one attribute exposes.</summary>
internal sealed class DeclarationReader
{
    private const string Everything = "*";

    private readonly List<ExposedClass> classes = [];
    private readonly List<MemberCode> members = [];
    private readonly List<ConverterField> converters = [];
    private readonly List<string> problems = [];

    /// <summary>Reads <c>[Exposed]</c> on a type or a member.</summary>
    public static Declaration ReadMarked(ISymbol target, AttributeData attribute)
    {
        var reader = new DeclarationReader();
        if (target is INamedTypeSymbol type)
        {
            reader.AddType(type);
        }
        else
        {
            // An enum argument arrives as its underlying int, so the generator's Access must keep
            // the same numbers as the run time's. Without an argument the member can be read and
            // written.
            Access access = attribute.ConstructorArguments is [{ Value: int given }] ? (Access)given : Access.ReadWrite;
            // An explicit On wins over the owner that would be worked out from the member.
            INamedTypeSymbol owner = attribute.Named("On") as INamedTypeSymbol ?? OwnerOf(target);
            reader.AddType(owner);
            reader.Require(reader.TryAdd(owner, target, access, attribute.Named("Name") as string));
        }

        return reader.Finish(attribute);
    }

    /// <summary>Reads <c>[ExposedAll]</c> on a type.</summary>
    public static Declaration ReadWholeType(ISymbol target, AttributeData attribute)
    {
        var reader = new DeclarationReader();
        var type = (INamedTypeSymbol)target;
        reader.AddType(type);
        reader.AddEverything(type, except: []);
        return reader.Finish(attribute);
    }

    /// <summary>Reads <c>[assembly: Expose(type, members)]</c>.</summary>
    public static Declaration ReadListed(ISymbol assembly, AttributeData attribute)
    {
        var reader = new DeclarationReader();
        if (attribute.ConstructorArguments is [{ Value: INamedTypeSymbol type }, { IsNull: false } list])
        {
            // Names may share a string or stand apart: "A B", "C" gives A, B and C. Dropping empty
            // words lets AddListed look at the first character of each.
            string[] names = [.. list.Values.SelectMany(text => $"{text.Value}".Split(' ')).Where(name => name != "")];
            reader.AddType(type);
            reader.AddListed(type, names);
        }

        return reader.Finish(attribute);
    }

    /// <summary>
    /// An extension method belongs to the type it extends: Hide(this Panel panel) is exposed on
    /// Panel. If the first parameter is an array or a type parameter, which is no named type, the
    /// containing static class is the owner.
    /// </summary>
    private static INamedTypeSymbol OwnerOf(ISymbol member) =>
        member is IMethodSymbol { IsExtensionMethod: true, Parameters: [{ Type: INamedTypeSymbol extended }, ..] }
            ? extended
            : member.ContainingType;

    /// <summary>The word by which a list names a member; null for what no list can name.</summary>
    private static string? ListName(ISymbol member) => member switch
    {
        IMethodSymbol { MethodKind: MethodKind.Constructor, ContainingType.IsAbstract: false } => "new",
        IMethodSymbol { MethodKind: MethodKind.UserDefinedOperator } method when Operators.Has(method) => "operators",
        IMethodSymbol { MethodKind: MethodKind.Ordinary, IsGenericMethod: false, CanBeReferencedByName: true } =>
            member.Name,
        IPropertySymbol { IsIndexer: true } => "this",
        IPropertySymbol or IFieldSymbol or IEventSymbol => member.Name,
        _ => null,
    };

    /// <summary>
    /// Covers the methods that the compiler adds, as to records, and the three that nearly every
    /// type has. Only "*" passes over them; a list can still name them.
    /// </summary>
    private static bool IsPlumbing(ISymbol member) =>
        member is IMethodSymbol { MethodKind: MethodKind.Ordinary } method
        && (method.IsImplicitlyDeclared || method.Name is nameof(Equals) or nameof(GetHashCode) or nameof(ToString));

    /// <summary>
    /// A member marked Exposed is read through its own attribute, and would be added twice if "*"
    /// took it too.
    /// </summary>
    private static bool SpeaksForItself(ISymbol member) =>
        member.Attribute(AttributeNames.NotExposed) is not null || member.Attribute(AttributeNames.Exposed) is not null;

    /// <summary>
    /// Whichever attribute leads here, an enum brings all its constants along, and a struct is
    /// itself handed to TryAdd in the place of a member.
    /// </summary>
    private void AddType(INamedTypeSymbol type)
    {
        if (!type.IsVisible() || type.IsGenericType)
        {
            problems.Add($"{type.Name} cannot be exposed: it is private or generic");
            return;
        }

        classes.Add(ExposedClass.Of(type));
        if (type.TypeKind == TypeKind.Enum)
        {
            foreach (IFieldSymbol value in type.GetMembers().OfType<IFieldSymbol>().Where(field => field.IsConst))
            {
                Require(TryAdd(type, value));
            }
        }
        else if (type.IsValueType)
        {
            Require(TryAdd(type, type));
        }
    }

    /// <summary>
    /// Words with a leading '-' only limit "*". The list "* -Dispose Close" takes all that the type
    /// itself declares except Dispose, and then Close, which may be inherited.
    /// </summary>
    private void AddListed(INamedTypeSymbol type, string[] names)
    {
        ILookup<bool, string> excluded = names.ToLookup(name => name[0] == '-');
        foreach (string name in excluded[false])
        {
            if (name == Everything)
            {
                AddEverything(type, except: [.. excluded[true].Select(taken => taken.Substring(1))]);
            }
            else
            {
                AddNamed(type, name);
            }
        }
    }

    /// <summary>
    /// Takes only what the type itself declares, since GetMembers leaves out inherited members.
    /// Unlike in AddNamed, each overload that cannot be mapped is a problem of its own.
    /// </summary>
    private void AddEverything(INamedTypeSymbol type, HashSet<string> except)
    {
        foreach (ISymbol member in type.GetMembers().Where(member => member.IsPublic() && !IsPlumbing(member)))
        {
            // An implicit constructor of a component is not the way to make one.
            bool isUnmeant = member is IMethodSymbol { MethodKind: MethodKind.Constructor } && IsComponent(type);
            if (ListName(member) is { } name && !except.Contains(name) && !SpeaksForItself(member) && !isUnmeant)
            {
                Require(TryAdd(type, member));
            }
        }

        // Climbs the base types until one is called Component, in whatever namespace, or until
        // there is none left.
        static bool IsComponent(INamedTypeSymbol? type) =>
            type is not null && (type.Name == "Component" || IsComponent(type.BaseType));
    }

    /// <summary>Adds those overloads of a name, the type's own or inherited, that can be mapped.</summary>
    private void AddNamed(INamedTypeSymbol type, string name)
    {
        // The search stops at the nearest type that has the name. If a derived type declares
        // Show(int) and its base Show(), only Show(int) is tried.
        for (INamedTypeSymbol? declaring = type; declaring is not null; declaring = declaring.BaseType)
        {
            // The array makes TryAdd run for every overload, not just up to the first that
            // succeeds.
            string?[] outcomes =
            [
                .. declaring.GetMembers()
                    .Where(member => member.IsPublic() && ListName(member) == name)
                    .Select(member => TryAdd(type, member)),
            ];
            if (outcomes.Length > 0)
            {
                // One mapped overload is enough. If Add(int) succeeds and another overload fails,
                // nothing is reported; if all fail, the first reason stands for them.
                Require(outcomes.Contains(null) ? null : outcomes[0]);
                return;
            }
        }

        problems.Add($"{type.Name} has no public member {name} that is not generic");
    }

    /// <summary>Adds a member, or else says why it cannot be.</summary>
    private string? TryAdd(
        INamedTypeSymbol owner, ISymbol member, Access access = Access.ReadWrite, string? name = null)
    {
        var types = new TypeMapper();
        try
        {
            // All statements are produced before any list is touched, so an UnmappableException
            // leaves no half-added member behind. The mapper is new for each member, and its
            // fields are read only after the writer has filled it.
            string[] statements = [.. new MemberWriter(owner, types).Write(member, name ?? member.Name, access)];
            members.AddRange(statements.Select(statement => new MemberCode(ExposedClass.Of(owner), statement)));
            converters.AddRange(types.Fields);
            return null;
        }
        catch (UnmappableException reason)
        {
            return $"{owner.Name}.{member.Name} cannot be exposed: {reason.Message}";
        }
    }

    private void Require(string? problem)
    {
        if (problem is not null)
        {
            problems.Add(problem);
        }
    }

    /// <summary>
    /// Members often share parameter types, so the same converter can have been collected several
    /// times. The attribute's place goes along because that is where Write reports the problems.
    /// </summary>
    private Declaration Finish(AttributeData attribute) =>
        new(Place.Of(attribute), new(classes), new(members), new(converters.Distinct()), new(problems));
}
