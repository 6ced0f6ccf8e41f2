using System.Runtime.InteropServices;

namespace Quorrel.Engine.Collections;

/// <summary>An unordered set that is cheap to walk, to join and to leave, however large it is.</summary>
internal sealed class Roster<T>
    where T : class, IRosterMember
{
    private readonly List<T> members = [];

    /// <summary>Valid until somebody joins or leaves.</summary>
    public ReadOnlySpan<T> Members => CollectionsMarshal.AsSpan(members);

    public void Add(T member)
    {
        member.RosterIndex = members.Count;
        members.Add(member);
    }

    public void Remove(T member)
    {
        T last = members[^1];
        last.RosterIndex = member.RosterIndex;
        members[member.RosterIndex] = last;
        members.RemoveAt(members.Count - 1);
    }
}
