/*
 * Builds the Lua annotations of one bound class as a list of lines that Write joins with line
 * feeds. Write starts with the enclosing namespace tables, puts the class head with its fields,
 * operators and constructors directly above the class table, and ends with one empty function for
 * each overload. The list is never cleared, so an instance is good for a single Write.
 */
using Quorrel.Scripting.Binding;
using Quorrel.Scripting.Conversion;

namespace Quorrel.Scripting.Reference;

/// <summary>Writes the annotations of one class.</summary>
internal sealed class ClassPage(ClassBinding binding, Dictionary<Type, string> names)
{
    /// <summary>
    /// Lua keywords that a C# parameter may still be called; NameOf appends an underscore, so end
    /// becomes end_ and the stub parses.
    /// </summary>
    private static readonly HashSet<string> Keywords =
        ["and", "elseif", "end", "function", "local", "nil", "not", "or", "repeat", "then", "until"];

    private static readonly MemberKind[] Accessors =
        [MemberKind.Constant, MemberKind.StaticGetter, MemberKind.StaticSetter, MemberKind.Getter, MemberKind.Setter];

    private readonly List<string> lines = [];

    public string Write()
    {
        lines.AddRange(Namespaces().Select(path => $"{path} = {path} or {{}}\n"));
        WriteHead();
        lines.Add($"{binding.Name} = {{}}");
        foreach (BoundMember member in Members(MemberKind.Function, MemberKind.Method))
        {
            foreach (Overload overload in member.Overloads)
            {
                WriteFunction(member, overload);
            }
        }

        return string.Join('\n', lines) + '\n';
    }

    private static string NameOf(Parameter parameter) =>
        parameter.IsRest ? "..." : parameter.Name + (Keywords.Contains(parameter.Name) ? "_" : "");

    private static string Declare(Parameter parameter) => NameOf(parameter) + (parameter.IsOptional ? "?" : "");

    /// <summary>
    /// The ordinal sort does not depend on culture, and it is stable, so members of the same name
    /// stay in binding order.
    /// </summary>
    private IEnumerable<BoundMember> Members(params MemberKind[] kinds) => binding.Members
        .Where(member => kinds.Contains(member.Kind))
        .OrderBy(member => member.Name, StringComparer.Ordinal);

    private IEnumerable<string> Namespaces()
    {
        // A.B.C yields A and then A.B, as a table must exist before another is put into it; a name
        // without a dot yields nothing.
        string[] parts = binding.Name.Split('.');
        return Enumerable.Range(1, parts.Length - 1).Select(length => string.Join('.', parts[..length]));
    }

    private string TypeOf(Converter converter) =>
        converter.Name(type => names.GetValueOrDefault(type) ?? (type.IsEnum ? "integer" : "userdata"));

    /// <summary>
    /// Climbs past unexposed base classes to the nearest one in names, and gives null when the
    /// chain ends.
    /// </summary>
    private string? ExposedBase(Type? type) =>
        type is null ? null : names.GetValueOrDefault(type) ?? ExposedBase(type.BaseType);

    private void WriteHead()
    {
        string? parent = binding.Type.IsEnum ? "integer" : ExposedBase(binding.Type.BaseType);
        lines.Add($"---@class {binding.Name}{(parent is null ? "" : $" : {parent}")}");

        lines.AddRange(Members(Accessors).GroupBy(member => member.Name).Select(field => Field([.. field])));

        foreach (BoundMember member in Members(MemberKind.Operator))
        {
            lines.AddRange(member.Overloads.Select(overload => Operator(member, overload)).OfType<string>());
        }

        foreach (Overload constructor in Members(MemberKind.Constructor).SelectMany(member => member.Overloads))
        {
            var parameters = constructor.Parameters.Select(each => $"{Declare(each)}: {TypeOf(each.Converter)}");
            lines.Add($"---@overload fun({string.Join(", ", parameters)}): {binding.Name}");
        }
    }

    private string Field(BoundMember[] accessors)
    {
        // Accessors of one name arrive together, and the first decides the type: its result if it
        // has one, else its first parameter. A lone getter is marked read-only and a lone setter
        // write-only; a pair gets no mark.
        BoundMember first = accessors[0];
        bool reads = first.Overloads[0].Results.Length > 0;
        Converter converter = reads ? first.Overloads[0].Results[0] : first.Overloads[0].Parameters[0].Converter;
        string scope = first.Kind is MemberKind.Getter or MemberKind.Setter ? "" : " static";
        string access = accessors.Length > 1 ? "" : reads ? " read-only" : " write-only";
        return $"---@field {first.Name} {TypeOf(converter)}{scope}{access}";
    }

    /// <summary>The annotations know only operators whose left operand is the class itself.</summary>
    private string? Operator(BoundMember member, Overload overload)
    {
        if (overload.Parameters is not [var left, .. var right] || TypeOf(left.Converter) != binding.Name)
        {
            return null;
        }

        // A binary __add with a number on the right becomes add(number); a unary operator has no
        // operand and gets no parentheses.
        string operand = right is [var other] ? $"({TypeOf(other.Converter)})" : "";
        return $"---@operator {member.Name.TrimStart('_')}{operand}: {TypeOf(overload.Results[0])}";
    }

    private void WriteFunction(BoundMember member, Overload overload)
    {
        char separator = member.Kind == MemberKind.Method ? ':' : '.';
        string parameters = string.Join(", ", overload.Parameters.Select(NameOf));
        lines.Add("");
        // Only the annotation carries the question mark of an optional parameter, since a Lua
        // parameter list has no syntax for it.
        lines.AddRange(overload.Parameters.Select(each => $"---@param {Declare(each)} {TypeOf(each.Converter)}"));
        lines.AddRange(overload.Results.Select(result => $"---@return {TypeOf(result)}"));
        lines.Add($"function {binding.Name}{separator}{member.Name}({parameters}) end");
    }
}
