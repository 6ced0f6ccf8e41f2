namespace Quorrel.Scripting.Conversion;

/// <summary>A Lua value is not what the host expects at a stack position.</summary>
internal sealed class BadValueException(int index, string problem) : Exception(problem)
{
    public int Index { get; } = index;
}
