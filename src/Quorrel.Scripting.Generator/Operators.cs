/*
 * Maps the compiler's names of five C# operators to their Lua metamethod and C# sign. Has must be
 * asked first, because the other two methods look the name up directly and throw on an unknown
 * one.
 */
using Microsoft.CodeAnalysis;

namespace Quorrel.Scripting.Generator;

/// <summary>The C# operators that have a metamethod in Lua.</summary>
internal static class Operators
{
    private static readonly Dictionary<string, (string Metamethod, string Sign)> ByName = new()
    {
        [WellKnownMemberNames.AdditionOperatorName] = ("__add", "+"),
        [WellKnownMemberNames.SubtractionOperatorName] = ("__sub", "-"),
        [WellKnownMemberNames.MultiplyOperatorName] = ("__mul", "*"),
        [WellKnownMemberNames.DivisionOperatorName] = ("__div", "/"),
        [WellKnownMemberNames.UnaryNegationOperatorName] = ("__unm", "-"),
    };

    public static bool Has(IMethodSymbol method) => ByName.ContainsKey(method.Name);

    public static string Metamethod(IMethodSymbol method) => ByName[method.Name].Metamethod;

    public static string Apply(IMethodSymbol method, IReadOnlyList<string> operands)
    {
        string sign = ByName[method.Name].Sign;
        // One operand means negation, giving -argument1; two give, for instance, argument1 *
        // argument2.
        return operands.Count == 1 ? sign + operands[0] : $"{operands[0]} {sign} {operands[1]}";
    }
}
