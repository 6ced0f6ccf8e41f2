namespace Quorrel.Packer;

/// <summary>The content cannot be packed. The message has a line for each problem, with file and place.</summary>
public sealed class PackException(string message) : Exception(message)
{
    internal static void ThrowIfAny(IEnumerable<string> problems)
    {
        if (string.Join('\n', problems) is { Length: > 0 } lines)
        {
            throw new PackException(lines);
        }
    }
}
