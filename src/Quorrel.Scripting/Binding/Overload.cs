using Quorrel.Scripting.Conversion;

namespace Quorrel.Scripting.Binding;

/// <summary>One signature of an exposed member, and the code that calls it.</summary>
internal sealed record Overload(Parameter[] Parameters, Converter[] Results, HostFunction Body)
{
    public const int NoMatch = -1;

    /// <summary>How well the arguments between two stack positions suit this signature; higher is better.</summary>
    public int Score(LuaStack stack, int first, int last)
    {
        bool takesRest = Parameters is [.., { IsRest: true }];
        int named = takesRest ? Parameters.Length - 1 : Parameters.Length;
        if (!takesRest && last - first >= named)
        {
            return NoMatch;
        }

        int score = 0;
        for (int index = first; index <= last || index < first + named; index++)
        {
            Parameter parameter = Parameters[Math.Min(index - first, Parameters.Length - 1)];
            Fit fit = parameter.IsOptional && stack.IsNil(index) ? Fit.Loose : parameter.Converter.FitOf(stack, index);
            if (fit == Fit.None)
            {
                return NoMatch;
            }

            score += index <= last ? (int)fit : 0;
        }

        return score;
    }
}
