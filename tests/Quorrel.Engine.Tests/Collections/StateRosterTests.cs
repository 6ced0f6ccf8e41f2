using Quorrel.Engine.Collections;

namespace Quorrel.Engine.Tests.Collections;

public sealed class StateRosterTests
{
    private readonly StateRoster<Member, int> roster = new((member, slot) => member.Slot = slot);

    [Fact]
    public void Removing_moves_the_last_member_into_the_slot_and_tells_it()
    {
        Member[] members = Join(5);

        Assert.Equal(10, roster.Remove(members[1].Slot));
        Assert.Equal(40, roster.Remove(members[4].Slot));

        Assert.Equal([0, 30, 20], roster.States.ToArray());
        Assert.All(members.Where((_, index) => index is not (1 or 4)), KeepsItsSlot);
    }

    [Fact]
    public void Holes_keep_the_others_in_place_until_they_are_closed_in_order()
    {
        Member[] members = Join(20);
        foreach (int leaving in (int[])[0, 3, 4, 5, 7, 19])
        {
            Assert.Equal(10 * leaving, roster.Vacate(members[leaving].Slot));
        }

        Assert.True(roster.HasManyHoles);
        Assert.Null(roster.MemberAt(3));
        Assert.Equal(20, roster.Count);

        roster.CloseHoles();

        Assert.Equal(14, roster.Count);
        Assert.False(roster.HasManyHoles);
        Assert.Equal([10, 20, 60, 80, 90], roster.States[..5].ToArray());
        Assert.All(members.Where((_, index) => index is not (0 or 3 or 4 or 5 or 7 or 19)), KeepsItsSlot);
    }

    private Member[] Join(int count)
    {
        Member[] members = [.. Enumerable.Range(0, count).Select(index => new Member(10 * index))];
        foreach (Member member in members)
        {
            member.Slot = roster.Add(member, member.Value);
        }

        return members;
    }

    private void KeepsItsSlot(Member member)
    {
        Assert.Same(member, roster.MemberAt(member.Slot));
        Assert.Equal(member.Value, roster.StateAt(member.Slot));
    }

    private sealed class Member(int value)
    {
        public int Value { get; } = value;

        public int Slot { get; set; }
    }
}
