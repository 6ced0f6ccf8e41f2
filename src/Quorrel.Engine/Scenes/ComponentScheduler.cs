/*
 * Holds newly enabled components until StartNew, which runs before each pass of steps, and keeps
 * one list per step, filled by Schedule.
 */
namespace Quorrel.Engine.Scenes;

/// <summary>Gives the enabled components their start and their per-frame steps.</summary>
internal sealed class ComponentScheduler
{
    private readonly Queue<Component> unstarted = new();
    private readonly StepList updating = new(FrameSteps.Update);
    private readonly StepList lateUpdating = new(FrameSteps.LateUpdate);

    public void QueueStart(Component component) => unstarted.Enqueue(component);

    /// <summary>
    /// FrameSteps.None clears both memberships, as when a started component is disabled.
    /// </summary>
    public void Schedule(Component component, FrameSteps steps)
    {
        updating.SetMembership(component, (steps & FrameSteps.Update) != 0);
        lateUpdating.SetMembership(component, (steps & FrameSteps.LateUpdate) != 0);
    }

    public void StartNew()
    {
        // Components enabled during a Start join this same pass; StartIfNew ignores duplicates and
        // those disabled since.
        while (unstarted.TryDequeue(out Component? component))
        {
            component.StartIfNew();
        }
    }

    public void Update() => updating.Run();

    public void LateUpdate() => lateUpdating.Run();
}
