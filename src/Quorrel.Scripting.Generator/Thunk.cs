/*
 * Gathers the pieces of one generated function and joins them into a binding.Add statement. The
 * Take methods turn parameters into lines that read the stack, and return the text by which a C#
 * call passes them. Execute or Evaluate then adds the one action and has Finish append the pushes
 * and the result count. An instance serves one function: TakeSelf comes first if there is a self,
 * the parameters follow in signature order, and one final call ends it.
 */
using System.Globalization;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Quorrel.Scripting.Generator;

/// <summary>
/// Builds one host function: it reads its arguments off the stack, does one thing and pushes results.
/// </summary>
/// <param name="kind">The name of a <c>MemberKind</c>.</param>
internal sealed class Thunk(TypeMapper types, string kind, string name, int firstArgument = 1)
{
    public const string Self = "self";

    private readonly List<string> parameters = [];
    private readonly List<string> lines = [];
    private readonly List<(string Converter, string Variable)> results = [];
    private int position = firstArgument;

    public void TakeSelf(ITypeSymbol type)
    {
        string converter = types.Map(type);
        // A struct is bound by ref, so that a setter or mutating method acts on the storage that
        // Locate returns and not on a local copy.
        lines.Add(type.TypeKind == TypeKind.Struct
            ? $"ref var {Self} = ref {converter}.Locate(stack, {position++});"
            : $"var {Self} = {converter}.Read(stack, {position++});");
    }

    /// <summary>Reads the next argument and returns the variable that holds it.</summary>
    public string Take(string parameterName, ITypeSymbol type, string? defaultValue = null)
    {
        string converter = types.Map(type);
        string variable = $"argument{position}";
        string read = $"{converter}.Read(stack, {position})";
        // For int count = 5 at position 2 this gives stack.IsNil(2) ? (int)(5) :
        // Of._int.Read(stack, 2).
        string value = defaultValue is null ? read : $"stack.IsNil({position}) ? {defaultValue} : {read}";
        // Declaring the type instead of var lets the array that is read for a ReadOnlySpan convert
        // to it.
        lines.Add($"{type.Code()} {variable} = {value};");
        parameters.Add($"new(\"{parameterName}\", {converter}{(defaultValue is null ? "" : ", IsOptional: true")})");
        position++;
        return variable;
    }

    /// <summary>Reads the arguments of a signature and returns them as a call writes them.</summary>
    public List<string> Take(IEnumerable<IParameterSymbol> signature) => [.. signature.Select(Take)];

    public string Execute(string statement)
    {
        lines.Add($"{statement};");
        return Finish();
    }

    public string Evaluate(string expression, ITypeSymbol type)
    {
        // The return value goes before the out and ref results that Take has already recorded:
        // bool TryGet(string key, out int value) pushes result, then output0.
        results.Insert(0, (types.Map(type), TypeMapper.IsSpan(type) ? "result.ToArray()" : "result"));
        return Execute($"var result = {expression}");
    }

    /// <summary>
    /// An enum's default arrives as its underlying number, hence the cast; the inner parentheses
    /// keep a negative one, as in (Side)(-1), from parsing as a subtraction.
    /// </summary>
    private static string? DefaultOf(IParameterSymbol parameter) => parameter switch
    {
        { HasExplicitDefaultValue: false } => null,
        { ExplicitDefaultValue: null } => $"default({parameter.Type.Code()})",
        _ => $"({parameter.Type.Code()})({Literal(parameter.ExplicitDefaultValue)})",
    };

    /// <summary>
    /// A float widens to double exactly and the cast in DefaultOf narrows it again: 0.1f is written
    /// 0.10000000149011612d. NaN and the infinities have no literal, so they are named.
    /// </summary>
    private static string Literal(object value) => value switch
    {
        float single => Literal((double)single),
        double.NaN => "double.NaN",
        double.PositiveInfinity => "double.PositiveInfinity",
        double.NegativeInfinity => "double.NegativeInfinity",
        double number => number.ToString("G17", CultureInfo.InvariantCulture) + "d",
        _ => SymbolDisplay.FormatPrimitive(value, quoteStrings: true, useHexadecimalNumbers: false)!,
    };

    private string Take(IParameterSymbol parameter)
    {
        // The position stays put here, as C# allows params only on the last parameter.
        if (parameter.IsParams)
        {
            string element = types.Map(TypeMapper.ElementOf(parameter.Type));
            parameters.Add($"new(\"{parameter.Name}\", {element}, IsRest: true)");
            lines.Add($"var rest = {element}.ReadRest(stack, {position});");
            return "rest";
        }

        // An out parameter takes nothing off the stack: it is not listed as a parameter and does
        // not move the position, but comes back as a result.
        if (parameter.RefKind == RefKind.Out)
        {
            string output = $"output{results.Count}";
            results.Add((types.Map(parameter.Type), output));
            return $"out {parameter.Type.Code()} {output}";
        }

        string variable = Take(parameter.Name, parameter.Type, DefaultOf(parameter));
        if (parameter.RefKind == RefKind.Ref)
        {
            results.Add((types.Map(parameter.Type), variable));
            return $"ref {variable}";
        }

        return parameter.RefKind == RefKind.None ? variable : $"in {variable}";
    }

    private string Finish()
    {
        lines.AddRange(results.Select(result => $"{result.Converter}.Push(stack, {result.Variable});"));
        lines.Add($"return {results.Count};");
        string returned = string.Join(", ", results.Select(result => result.Converter));
        string signature = $"[{string.Join(", ", parameters)}], [{returned}]";
        string body = string.Concat(lines.Select(line => $"    {line}\n"));
        return $"binding.Add(MemberKind.{kind}, \"{name}\", {signature}, static stack =>\n{{\n{body}}});";
    }
}
