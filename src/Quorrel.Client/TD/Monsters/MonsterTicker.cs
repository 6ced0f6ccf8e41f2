using MarchSimulator;
using Quorrel.Engine.Collections;
using Quorrel.Engine.Navigation;

namespace Quorrel.Client.TD.Monsters;

/// <summary>
/// What the map's ticker keeps up to date of one monster. While the monster is enabled it lies in the
/// <see cref="MonsterTicker"/>'s array beside the others'; otherwise the monster keeps it.
/// </summary>
internal struct MonsterProgress
{
    /// <summary>The distance left without a whole path; it puts the monster last among the targets.</summary>
    public const float UnreachableDistance = 10000;

    /// <summary>The monster's own, while it is ticked; otherwise none.</summary>
    public Transform? Transform;

    /// <summary>The <see cref="Transform.PlacementSlot"/> of <see cref="Transform"/>.</summary>
    public int PlacementSlot;

    /// <summary>Found at the first tick, so that enabling a monster adds nothing to it.</summary>
    public NavigationAgent? Agent;

    public Vector3 Position;
    public float MoveSpeed;
    public float MovedDistance;
    public float LeftDistance;

    public void Tick(TDMonsterMoveAgent monster, float seconds, PlacementsView placements)
    {
        MovedDistance += MoveSpeed * seconds;

        // By slot, which spares a visit to the transform object unless a parent has moved since it was worked out.
        Position = placements.TryGetRevision(PlacementSlot, out _)
            ? placements.Position(PlacementSlot)
            : Transform!.Position;
        NavigationAgent agent = Agent ??= monster.Agent;
        LeftDistance = agent.Status == PathStatus.Complete ? agent.RemainingDistance : UnreachableDistance;
    }
}

/// <summary>
/// Ticks every enabled monster of the running engine in one subscription to the map's ticker, visiting their
/// <see cref="MonsterProgress"/> in order: a horde costs the same for each monster, however large it is.
/// </summary>
internal sealed class MonsterTicker
{
    private readonly UpdateManager.UpdateDelegate tick;
    private readonly StateRoster<TDMonsterMoveAgent, MonsterProgress> roster =
        new((monster, slot) => monster.TickerSlot = slot);
    private UpdateManager? subscribed;

    public MonsterTicker() => tick = Tick;

    public static MonsterTicker Current => Runtime.Local<MonsterTicker>();

    /// <summary>The progress of the monster in a slot; valid until a monster joins or leaves.</summary>
    public ref MonsterProgress At(int slot) => ref roster.StateAt(slot);

    /// <returns>The monster's slot.</returns>
    public int Add(TDMonsterMoveAgent monster, in MonsterProgress state)
    {
        // The ticker may have been destroyed and made again since the first monster came.
        if (subscribed.OrNull() is null || subscribed != UpdateManager.Live)
        {
            subscribed = UpdateManager.Instance;
            subscribed.RegistForceUpdate(tick);
        }

        return roster.Add(monster, state);
    }

    /// <summary>Takes the monster in a slot out, and gives back its progress.</summary>
    public MonsterProgress Remove(int slot)
    {
        MonsterProgress state = roster.Remove(slot);
        if (roster.IsEmpty)
        {
            subscribed.OrNull()?.UnRegistForceUpdate(tick);
            subscribed = null;
        }

        return state;
    }

    private void Tick()
    {
        // Backwards, so that the crowd's step, which comes next and goes forwards, begins with the monsters whose
        // objects are still in the processor's cache. Each monster's tick is its own.
        float seconds = Time.DeltaTime;
        PlacementsView placements = PlacementsView.Current;
        for (int slot = roster.Count - 1; slot >= 0; slot--)
        {
            roster.StateAt(slot).Tick(roster.MemberAt(slot)!, seconds, placements);
        }
    }
}
