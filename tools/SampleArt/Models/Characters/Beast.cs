/*
 * Builds the shared body of a four-legged animal and registers its movements on the model's rig.
 * The constructor makes the bones first, then the trunk and legs, then the clips, whose callbacks
 * pose those bones later. Once it returns, the maker adds a head, a tail or a load through the On
 * methods, which run the given action at once with the right bone and origin set.
 */
using static SampleArt.Kit.Modelling.Pose;

namespace SampleArt.Models.Characters;

/// <summary>A four-legged character: its bones, trunk, legs and clips. The head and the tail are its maker's.</summary>
internal sealed class Beast
{
    private readonly Model m;
    private readonly Bone root;
    private readonly Bone body;
    private readonly Bone head;
    private readonly Bone tail;
    private readonly List<Bone> legs = [];

    /// <param name="height">How far the middle of the trunk is above the ground.</param>
    public Beast(Model model, SKColor coat, float height)
    {
        m = model;
        root = m.Rig.AddBone("root");
        // Pivots are given in model space, not relative to the parent, so height appears in each
        // of them.
        body = m.Bone = m.Rig.AddBone("body", root, new(0, height, 0));
        head = m.Rig.AddBone("head", body, new(0, height + 0.06f, 0.24f));
        tail = m.Rig.AddBone("tail", body, new(0, height + 0.07f, -0.3f));
        // The pitch lays the lathe's axis along the trunk, with its higher points towards the
        // head. The block ends the turn before the legs are built upright.
        using (m.At(body.Pivot, pitch: 90))
        {
            m.Lathe(coat, default, 6, (0.07f, -0.33f), (0.135f, -0.24f), (0.125f, 0), (0.15f, 0.2f), (0.08f, 0.31f));
        }

        // Diagonal legs alternate in this order, which is how they swing together in a trot.
        AddLeg("front_right", coat, new(0.08f, height, 0.19f));
        AddLeg("front_left", coat, new(-0.08f, height, 0.19f));
        AddLeg("hind_left", coat, new(-0.08f, height, -0.22f));
        AddLeg("hind_right", coat, new(0.08f, height, -0.22f));

        m.Rig.AddClip("idle", 2, Idle);
        m.Rig.AddClip("walk", 0.8f, (pose, t) => Trot(pose, t, swing: 24));
        m.Rig.AddClip("run", 0.45f, (pose, t) => Trot(pose, t, swing: 46));
        m.Rig.AddClip("attack", 0.7f, Lunge);
        m.Rig.AddClip("hurt", 0.35f, (pose, t) => pose.Move(body, forward: Through(t, 0, -0.1f, -0.04f, 0)));
        m.Rig.AddClip("die", 0.8f, Die);
    }

    public void OnHead(Action build) => On(head, head.Pivot, build);

    public void OnTail(Action build) => On(tail, tail.Pivot, build);

    /// <summary>
    /// The trunk's radius here is about 0.126, so an origin 0.13 above its axis rests on the back.
    /// </summary>
    public void OnBack(Action build) => On(body, body.Pivot + new Vector3(0, 0.13f, -0.02f), build);

    /// <summary>
    /// The placement ends with the call, but m.Bone keeps the last bone, so shapes added afterwards
    /// would still follow it.
    /// </summary>
    private void On(Bone bone, Vector3 origin, Action build)
    {
        m.Bone = bone;
        using var place = m.At(origin);
        build();
    }

    private void AddLeg(string name, SKColor coat, Vector3 hip)
    {
        legs.Add(m.Bone = m.Rig.AddBone(name, body, hip));
        m.Rod(coat, hip, hip with { Y = 0.04f }, 0.068f, taper: 0.55f);
        m.Box(coat.Darker(0.55f), hip with { Y = 0 }, new(0.07f, 0.05f, 0.085f));
    }

    private void Idle(Pose pose, float t)
    {
        pose.Turn(head, pitch: 6 * Wave(t));
        pose.Turn(tail, yaw: 18 * Wave(2 * t));
    }

    private void Trot(Pose pose, float t, float swing)
    {
        // The quarter shift makes the body highest as the legs pass each other and lowest at full
        // swing.
        pose.Move(root, up: 0.001f * swing * Math.Abs(Wave(t + 0.25f)));
        pose.Turn(head, pitch: 0.15f * swing * Wave(2 * t));
        pose.Turn(tail, pitch: swing / 2, yaw: 12 * Wave(t));
        foreach (var (index, leg) in legs.Index())
        {
            // Offsets of 0, 0.5, 1 and 1.5 cycles put legs 0 and 2 in step, and 1 and 3 opposite
            // them.
            pose.Turn(leg, pitch: swing * Wave(t + (index / 2f)));
        }
    }

    private void Lunge(Pose pose, float t)
    {
        pose.Turn(body, pitch: Through(t, 0, -28, 8, 0));
        pose.Turn(head, pitch: Through(t, 0, -15, 20, 0));
        pose.Move(root, up: Through(t, 0, 0.1f, 0.02f, 0), forward: Through(t, 0, -0.05f, 0.22f, 0));
    }

    /// <summary>
    /// The last values are not 0, so the beast ends on its side. The root turns at ground level,
    /// and the lift of 0.13 keeps the trunk from sinking by its own half width.
    /// </summary>
    private void Die(Pose pose, float t)
    {
        pose.Turn(root, roll: Through(t, 0, 25, 90, 82, 88));
        pose.Move(root, up: Through(t, 0, 0.12f, 0.12f, 0.15f, 0.13f));
    }
}
