using Quorrel.Scripting.Conversion;

namespace Quorrel.Scripting.Binding;

/// <summary>
/// What scripts can reach of one host type. The generator writes these from the declarations; they hold no state of
/// any machine, so one serves them all.
/// </summary>
/// <param name="name">The global under which scripts find the class, with dots between nested tables.</param>
public sealed class ClassBinding(Type type, string name)
{
    private readonly List<BoundMember> members = [];

    public Type Type { get; } = type;

    public string Name { get; } = name;

    internal IReadOnlyList<BoundMember> Members => members;

    /// <summary>Adds a member, or another overload of one.</summary>
    public void Add(MemberKind kind, string member, Parameter[] parameters, Converter[] results, HostFunction body)
    {
        var overload = new Overload(parameters, results, body);
        if (members.Find(known => known.Kind == kind && known.Name == member) is { } overloaded)
        {
            overloaded.Add(overload);
        }
        else
        {
            members.Add(new BoundMember(Name, kind, member, overload));
        }
    }
}
