using System.Runtime.InteropServices;

namespace Quorrel.Engine.Scenes;

/// <summary>
/// The members of a <see cref="StepList"/> that are of one class, in the order in which they joined. One that leaves
/// leaves a hole, so that leaving is cheap and safe in the middle of the step.
/// </summary>
internal sealed class StepGroup
{
    private readonly List<Component?> members = [];
    private int holes;
    private int end;

    /// <summary>The member's slot, valid until the next <see cref="Freeze"/>.</summary>
    public int Join(Component component)
    {
        members.Add(component);
        return members.Count - 1;
    }

    public void Leave(int slot)
    {
        members[slot] = null;
        holes++;
    }

    /// <summary>Closes the holes, if there are many, and fixes the members that the coming run visits.</summary>
    public void Freeze(FrameSteps step)
    {
        // Only once they are a good share of the group, so that each leaver pays a constant price.
        if (holes * 4 > members.Count)
        {
            CloseHoles(step);
        }

        end = members.Count;
    }

    public void Run(bool isLate)
    {
        int next = 0;
        while (next < end)
        {
            try
            {
                Visit(ref next, isLate);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private void Visit(ref int next, bool isLate)
    {
        for (int index = next; index < end; index++)
        {
            next = index + 1;
            if (isLate)
            {
                members[index]?.RunLateUpdate();
            }
            else
            {
                members[index]?.RunUpdate();
            }
        }
    }

    private void CloseHoles(FrameSteps step)
    {
        int kept = 0;
        Span<Component?> slots = CollectionsMarshal.AsSpan(members);
        foreach (Component? member in slots)
        {
            if (member is not null)
            {
                member.SlotIn(step) = kept;
                slots[kept++] = member;
            }
        }

        members.RemoveRange(kept, holes);
        holes = 0;
    }
}
