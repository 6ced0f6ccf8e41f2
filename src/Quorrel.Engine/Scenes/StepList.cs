namespace Quorrel.Engine.Scenes;

/// <summary>
/// The components that take one per-frame step. Those of one class take it one after another, in the order in which
/// they joined, and the classes in the order in which their first member joined. A call that goes to the same
/// method as the one before is one that the processor foresees; a scene whose classes alternate would otherwise pay
/// a misjudged jump for nearly every component.
/// </summary>
internal sealed class StepList(FrameSteps step)
{
    public const int NoSlot = -1;

    private readonly Dictionary<Type, StepGroup> groupsByClass = [];
    private readonly List<StepGroup> groups = [];

    public void SetMembership(Component component, bool isMember)
    {
        ref int slot = ref component.SlotIn(step);
        if (isMember && slot == NoSlot)
        {
            slot = GroupOf(component.GetType()).Join(component);
        }
        else if (!isMember && slot != NoSlot)
        {
            groupsByClass[component.GetType()].Leave(slot);
            slot = NoSlot;
        }
    }

    public void Run()
    {
        // Whoever joins during the step waits for the next frame, in a group of its own class or not.
        int groupCount = groups.Count;
        for (int index = 0; index < groupCount; index++)
        {
            groups[index].Freeze(step);
        }

        bool isLate = step == FrameSteps.LateUpdate;
        for (int index = 0; index < groupCount; index++)
        {
            groups[index].Run(isLate);
        }
    }

    private StepGroup GroupOf(Type type)
    {
        if (!groupsByClass.TryGetValue(type, out StepGroup? group))
        {
            group = new StepGroup();
            groupsByClass.Add(type, group);
            groups.Add(group);
        }

        return group;
    }
}
