namespace Quorrel.Scripting.Generator.Model;

/// <summary>What one attribute asks for. It holds text only, no symbols, so that it can be cached.</summary>
/// <param name="Converters">The converters that the code uses, each after those it is made of.</param>
internal sealed record Declaration(
    Place Place,
    EquatableList<ExposedClass> Classes,
    EquatableList<MemberCode> Members,
    EquatableList<ConverterField> Converters,
    EquatableList<string> Problems);
