using Quorrel.Scripting.Declarations;

namespace Quorrel.Scripting.Tests.Fixtures;

/// <summary>A struct that holds a reference, and so cannot lie in Lua's memory.</summary>
[ExposedAll]
public record struct Order(Garrison? Target, int Count);
