namespace Quorrel.Engine.Collections;

/// <summary>
/// Members with a state of each, side by side in two arrays in the order in which they joined, so that a pass over
/// the states walks one stream of memory however many there are. A member keeps the number of its slot; the roster
/// tells it, through the callback given to it, when that changes.
/// </summary>
/// <remarks>
/// A member leaves in one of two ways, and a roster keeps to one: <see cref="Remove"/> moves the last member into
/// the slot, and <see cref="Vacate"/> leaves a hole, which is safe in the middle of a pass, until
/// <see cref="CloseHoles"/>.
/// </remarks>
public sealed class StateRoster<TMember, TState>(Action<TMember, int> moved)
    where TMember : class
    where TState : struct
{
    private const int FirstCapacity = 16;

    private TMember?[] members = [];
    private TState[] states = [];
    private int count;
    private int holes;

    /// <summary>The slots in use, holes among them.</summary>
    public int Count => count;

    /// <summary>How many slots there is room for before the arrays grow, which they do by doubling.</summary>
    public int Capacity => states.Length;

    /// <summary>Whether no member is left, though holes may be.</summary>
    public bool IsEmpty => count == holes;

    /// <summary>Whether holes are a good share of the slots, so that closing them moves few members for each.</summary>
    public bool HasManyHoles => holes * 4 > count;

    /// <summary>The states of the slots in use; valid until a member joins or is removed.</summary>
    public Span<TState> States => states.AsSpan(0, count);

    /// <summary>The member in a slot, or none where it left a hole.</summary>
    public TMember? MemberAt(int slot) => members[slot];

    /// <inheritdoc cref="States"/>
    public ref TState StateAt(int slot) => ref states[slot];

    /// <returns>The member's slot.</returns>
    public int Add(TMember member, in TState state)
    {
        if (count == states.Length)
        {
            int capacity = Math.Max(2 * count, FirstCapacity);
            Array.Resize(ref members, capacity);
            Array.Resize(ref states, capacity);
        }

        (members[count], states[count]) = (member, state);
        return count++;
    }

    /// <summary>Takes the member in a slot out, moving the last one into it, and gives back its state.</summary>
    public TState Remove(int slot)
    {
        TState state = states[slot];
        int last = --count;
        if (slot != last)
        {
            (members[slot], states[slot]) = (members[last], states[last]);
            moved(members[slot]!, slot);
        }

        (members[last], states[last]) = (null, default);
        return state;
    }

    /// <summary>Takes the member in a slot out, leaving a hole, and gives back its state.</summary>
    public TState Vacate(int slot)
    {
        TState state = states[slot];
        (members[slot], states[slot]) = (null, default);
        holes++;
        return state;
    }

    /// <summary>Moves the members after holes forward, in their order.</summary>
    public void CloseHoles()
    {
        int kept = 0;
        for (int slot = 0; slot < count; slot++)
        {
            if (members[slot] is { } member)
            {
                if (kept != slot)
                {
                    (members[kept], states[kept]) = (member, states[slot]);
                    moved(member, kept);
                }

                kept++;
            }
        }

        members.AsSpan(kept, count - kept).Clear();
        states.AsSpan(kept, count - kept).Clear();
        (count, holes) = (kept, 0);
    }

    /// <summary>Lets every member go, without telling them.</summary>
    public void Clear() => (members, states, count, holes) = ([], [], 0, 0);
}
