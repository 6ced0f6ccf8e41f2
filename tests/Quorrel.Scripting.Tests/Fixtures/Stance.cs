using Quorrel.Scripting.Declarations;

namespace Quorrel.Scripting.Tests.Fixtures;

/// <summary>An enumeration with a gap, on an unusual base type.</summary>
[Exposed]
public enum Stance : byte
{
    Holding,
    Sallying = 7,
}
