using System.Runtime.InteropServices;

namespace Quorrel.Engine.Scenes;

/// <summary>
/// The components that take one per-frame step, in the order in which they joined. One that leaves leaves a hole,
/// so that leaving is cheap and safe in the middle of the step.
/// </summary>
internal sealed class StepList(FrameSteps step)
{
    public const int NoSlot = -1;

    private readonly List<Component?> members = [];
    private int holes;

    public void SetMembership(Component component, bool isMember)
    {
        ref int slot = ref component.SlotIn(step);
        if (isMember && slot == NoSlot)
        {
            slot = members.Count;
            members.Add(component);
        }
        else if (!isMember && slot != NoSlot)
        {
            members[slot] = null;
            slot = NoSlot;
            holes++;
        }
    }

    public void Run()
    {
        CloseHoles();

        // Whoever joins during the step waits for the next frame.
        int end = members.Count;
        int next = 0;
        while (next < end)
        {
            try
            {
                Visit(ref next, end);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private void Visit(ref int next, int end)
    {
        bool isLate = step == FrameSteps.LateUpdate;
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

    private void CloseHoles()
    {
        // Only once they are a good share of the list, so that each leaver pays a constant price.
        if (holes * 4 <= members.Count)
        {
            return;
        }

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
