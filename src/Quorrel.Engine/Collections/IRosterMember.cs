namespace Quorrel.Engine.Collections;

/// <summary>Something that remembers its place in the one <see cref="Roster{T}"/> that it can be in.</summary>
internal interface IRosterMember
{
    int RosterIndex { get; set; }
}
