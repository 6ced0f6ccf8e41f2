namespace Quorrel.Scripting.Generator.Model;

/// <summary>A static field of the generated code that holds the converter of one type.</summary>
internal sealed record ConverterField(string Name, string Type, string Initializer, bool IsStruct);
