using Quorrel.Scripting.Declarations;

namespace Quorrel.Scripting.Tests.Fixtures;

/// <summary>A derived class, which adds to what scripts see of its base.</summary>
[method: Exposed]
public sealed class Fort(string name) : Garrison(name)
{
    [Exposed(Name = "Walls")]
    public int wallCount = 4;
}
