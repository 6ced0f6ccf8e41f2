using Quorrel.Scripting.Conversion;

namespace Quorrel.Scripting.Binding;

/// <summary>One parameter of an exposed member.</summary>
/// <param name="IsOptional">Whether nil or nothing stands for a default value.</param>
/// <param name="IsRest">Whether it takes all remaining arguments, each of them through the converter.</param>
public sealed record Parameter(string Name, Converter Converter, bool IsOptional = false, bool IsRest = false);
