using Quorrel.Scripting.Declarations;

namespace Quorrel.Scripting.Tests.Fixtures;

[Exposed]
public enum Stance : byte
{
    Holding,
    Sallying = 7,
}
