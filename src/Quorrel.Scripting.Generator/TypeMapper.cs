/*
 * Works out, for a C# type, the expression that builds its Lua converter and the static field that
 * holds it. Map is the entry: it tries nullable references, then the ready-made converters, then
 * Compose, which may go on to ComposeNamed, Collection or Callback. These call Map again for the
 * parts of a type, so one request can add several fields. A type with no counterpart raises
 * UnmappableException.
 */
using Microsoft.CodeAnalysis;
using Quorrel.Scripting.Generator.Model;

namespace Quorrel.Scripting.Generator;

/// <summary>Chooses the converter of each C# type, and collects the fields that are to hold them.</summary>
internal sealed class TypeMapper
{
    /// <summary>The generated class that holds the converters.</summary>
    public const string Holder = "Of";

    private const string Generic = "System.Collections.Generic";

    /// <summary>
    /// Keys are spelled as Code writes types. Map looks here before composing, so byte[] becomes
    /// Bytes and not an array of integers, and the Wait enumerator passes although Collection would
    /// refuse it.
    /// </summary>
    private static readonly Dictionary<string, string> Ready = new()
    {
        ["bool"] = "Boolean",
        ["string"] = "String",
        ["object"] = "Any",
        ["byte[]"] = "Bytes",
        ["global::System.Type"] = "Type",
        ["global::Quorrel.StringBytes"] = "StringBytes",
        ["global::Quorrel.Scripting.LuaTable"] = "Table",
        ["global::Quorrel.Scripting.LuaFunction"] = "Function",
        [$"global::{Generic}.IEnumerator<global::Quorrel.Engine.Routines.Wait>"] = "Routine",
    };

    /// <summary>
    /// A part precedes the converter made from it, because static fields are initialized in textual
    /// order. Mapping a type twice adds an equal record again, so the list has to be made distinct
    /// before fields are declared from it.
    /// </summary>
    private readonly List<ConverterField> fields = [];

    public IReadOnlyList<ConverterField> Fields => fields;

    public static bool IsSpan(ITypeSymbol type) => type is { IsRefLikeType: true, Name: "ReadOnlySpan" };

    public static ITypeSymbol ElementOf(ITypeSymbol collection) => collection switch
    {
        IArrayTypeSymbol array => array.ElementType,
        INamedTypeSymbol { TypeArguments: [var element] } => element,
        _ => throw Unmappable(collection),
    };

    /// <summary>The expression by which generated code reaches the converter of a type.</summary>
    public string Map(ITypeSymbol type)
    {
        // A span passes as the array that it converts from.
        string code = IsSpan(type) ? ElementOf(type).Code() + "[]" : type.Code();
        bool isStruct = false;
        string initializer;
        // For string? the plain type is mapped first, then wrapped as OrNull(Of._string) in the
        // field _stringOrNull. An object? keeps the Any converter.
        if (type is { IsReferenceType: true, NullableAnnotation: NullableAnnotation.Annotated } && code != "object")
        {
            initializer = $"OrNull({Map(type.WithNullableAnnotation(NullableAnnotation.NotAnnotated))})";
        }
        else if (!Ready.TryGetValue(code, out initializer))
        {
            initializer = Compose(type);
            isStruct = initializer.StartsWith("Struct<", StringComparison.Ordinal);
        }

        string name = FieldName(type);
        fields.Add(new ConverterField(name, code, $"Converters.{initializer}", isStruct));
        return $"{Holder}.{name}";
    }

    private static string FieldName(ITypeSymbol type)
    {
        // The annotation must show in the name, since string and string? have different
        // converters; string?[] gives _stringOrNullArray.
        string display = type.ToDisplayString().Replace("?", "OrNull").Replace("[]", "Array");
        return "_" + string.Concat(display.Select(letter => char.IsLetterOrDigit(letter) ? letter : '_'));
    }

    private static UnmappableException Unmappable(ITypeSymbol type) => new($"Lua has no counterpart of {type}");

    /// <summary>
    /// The first arm relies on the order of SpecialType, where the eight integer types are
    /// adjacent; char lies before them and decimal after, and both end as unmappable. So do arrays
    /// of more than one dimension.
    /// </summary>
    private string Compose(ITypeSymbol type) => type switch
    {
        { SpecialType: >= SpecialType.System_SByte and <= SpecialType.System_UInt64 } => $"Integer<{type.Code()}>()",
        { SpecialType: SpecialType.System_Single or SpecialType.System_Double } => $"Float<{type.Code()}>()",
        IArrayTypeSymbol { Rank: 1 } => $"Array({Map(ElementOf(type))})",
        _ when IsSpan(type) => $"Array({Map(ElementOf(type))})",
        INamedTypeSymbol named when named.IsVisible() => ComposeNamed(named),
        _ => throw Unmappable(type),
    };

    /// <summary>
    /// The collection arm has to precede the one for classes and interfaces, or List&lt;int&gt;
    /// would become a plain Object converter.
    /// </summary>
    private string ComposeNamed(INamedTypeSymbol type) => type switch
    {
        { EnumUnderlyingType: { } number } => $"Enum<{type.Code()}, {number.Code()}>()",
        { DelegateInvokeMethod: { } signature } => Callback(type, signature),
        { OriginalDefinition.SpecialType: SpecialType.System_Nullable_T } => $"Nullable({Map(ElementOf(type))})",
        { IsGenericType: true } when type.ContainingNamespace.ToDisplayString() == Generic => Collection(type),
        { TypeKind: TypeKind.Struct, IsRefLikeType: false, IsGenericType: false, SpecialType: SpecialType.None } =>
            $"Struct<{type.Code()}>()",
        { TypeKind: TypeKind.Class or TypeKind.Interface } => $"Object<{type.Code()}>()",
        _ => throw Unmappable(type),
    };

    private string Collection(INamedTypeSymbol type)
    {
        string factory = type.Name switch
        {
            "List" or "IList" => "List",
            "IEnumerable" or "ICollection" or "IReadOnlyCollection" or "IReadOnlyList" => "Sequence",
            "Dictionary" or "IDictionary" or "IReadOnlyDictionary" => "Dictionary",
            _ => throw Unmappable(type),
        };
        // The type itself leads the type arguments: IReadOnlyList<int> gives
        // Sequence<global::System.Collections.Generic.IReadOnlyList<int>, int>(Of._int).
        string typeArguments = string.Join(", ", type.TypeArguments.Prepend(type).Select(each => each.Code()));
        return $"{factory}<{typeArguments}>({string.Join(", ", type.TypeArguments.Select(Map))})";
    }

    private string Callback(INamedTypeSymbol type, IMethodSymbol signature)
    {
        if (signature.Parameters.Any(parameter => parameter.RefKind != RefKind.None || IsSpan(parameter.Type)))
        {
            throw Unmappable(type);
        }

        // ToList matters, because the sequence is read three times and each pass would call Map,
        // and so add fields, again. Variables are named a0, a1 by position, so a parameter called
        // function cannot clash with the lambda's own.
        var parameters = signature.Parameters
            .Select(parameter => (parameter.Name, Variable: $"a{parameter.Ordinal}", Converter: Map(parameter.Type)))
            .ToList();
        string? result = signature.ReturnsVoid ? null : Map(signature.ReturnType);
        string described = string.Join(", ", parameters.Select(each => $"new(\"{each.Name}\", {each.Converter})"));
        string variables = string.Join(", ", parameters.Select(each => each.Variable));
        string passed = string.Concat(parameters.Select(each => $".With({each.Converter}, {each.Variable})"));
        // For Func<int, string> this writes static function => (a0) =>
        // function.Begin(1).With(Of._int, a0).Run(Of._string); a void delegate ends in Run().
        string wrap = $"static function => ({variables}) => function.Begin({parameters.Count}){passed}.Run({result})";
        return $"Callback<{type.Code()}>([{described}], {result ?? "null"}, {wrap})";
    }
}
