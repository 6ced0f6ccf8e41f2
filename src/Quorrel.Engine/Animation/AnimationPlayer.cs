using Quorrel.Engine.Collections;

namespace Quorrel.Engine.Animation;

/// <summary>A component that moves on between the update and the late update of each frame, while enabled.</summary>
public abstract class AnimationPlayer : Component, IRosterMember
{
    /// <summary>Seconds of animation to a second of game time.</summary>
    public float Speed { get; set; } = 1;

    int IRosterMember.RosterIndex { get; set; }

    protected override void OnEnable() => Runtime.Local<Driver>().Players.Add(this);

    protected override void OnDisable() => Runtime.Local<Driver>().Players.Remove(this);

    private protected abstract void Advance(float seconds);

    /// <summary>Advances all enabled players, once a frame.</summary>
    private sealed class Driver
    {
        public Driver() => Runtime.Current.Subscribe(FramePhase.Simulation, AdvanceAll);

        public Roster<AnimationPlayer> Players { get; } = new();

        private void AdvanceAll()
        {
            // A copy, since the callbacks of one player may make or destroy others.
            using var players = new BorrowedList<AnimationPlayer>();
            players.Items.AddRange(Players.Members);
            foreach (AnimationPlayer player in players.Items)
            {
                if (player.IsActiveAndEnabled)
                {
                    Guarded.Call(static it => it.Advance(Time.DeltaTime * it.Speed), player);
                }
            }
        }
    }
}
