namespace Quorrel.Scripting.Declarations;

/// <summary>Exposes a type of an assembly that cannot see Lua, such as the engine or the toolkit.</summary>
/// <param name="members">
/// Member names, several to a string if blanks part them. "new" stands for the constructors, "this" for the indexer,
/// "operators" for the arithmetic, "*" for every public member, and "-Name" takes one of those back.
/// </param>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true)]
public sealed class ExposeAttribute(Type type, params string[] members) : Attribute
{
    public Type Type { get; } = type;

    public IReadOnlyList<string> Members { get; } = members;
}
