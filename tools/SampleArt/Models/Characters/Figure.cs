/*
 * Builds a rigged two-legged body and its clips, which people and monsters then dress. The
 * constructor stores the scale, makes the bones, hangs head, tunic, arms and legs on them, and
 * registers the clips. Shapes are written at unscaled size, and On applies the scale when it runs
 * an action; bone pivots and clip distances bypass On, so they are multiplied by the scale
 * themselves. Callers add gear after construction through the four public methods.
 */
using static SampleArt.Kit.Modelling.Pose;

namespace SampleArt.Models.Characters;

/// <summary>
/// A two-legged character, 0.8 tall before its scale: its bones, its plain body and its clips. What it wears and
/// carries is added through <see cref="OnHead"/> and the like, each measured from that part.
/// </summary>
internal sealed class Figure
{
    private static readonly Vector3 Hips = new(0, 0.22f, 0);
    private static readonly Vector3 Neck = new(0, 0.48f, 0);
    private static readonly Vector3 Shoulder = new(0.145f, 0.44f, 0);
    private static readonly Vector3 Hand = new(0.19f, 0.27f, 0.04f);
    private static readonly Vector3 Mirror = new(-1, 1, 1);

    private readonly Model m;
    private readonly float scale;
    private readonly Bone root;
    private readonly Bone body;
    private readonly Bone head;
    private readonly Bone rightArm;
    private readonly Bone leftArm;
    private readonly Bone rightLeg;
    private readonly Bone leftLeg;

    public Figure(Model model, SKColor skin, SKColor tunic, SKColor legs, float scale = 1)
    {
        (m, this.scale) = (model, scale);
        root = m.Rig.AddBone("root");
        body = m.Rig.AddBone("body", root, Hips * scale);
        head = m.Rig.AddBone("head", body, Neck * scale);
        rightArm = m.Rig.AddBone("right_arm", body, Shoulder * scale);
        leftArm = m.Rig.AddBone("left_arm", body, Shoulder * Mirror * scale);
        // Legs hang from the root, not the body, so leaning or twisting the body leaves the feet
        // alone, while the head and arms follow it.
        rightLeg = m.Rig.AddBone("right_leg", root, Hips * scale);
        leftLeg = m.Rig.AddBone("left_leg", root, Hips * scale);

        OnHead(() => Gear.Head(m, skin));
        OnBody(() => Gear.Tunic(m, tunic));
        OnPair(rightArm, leftArm, () =>
        {
            // OnPair passes no origin, so limbs are measured from the ground between the feet, not
            // from the joint.
            m.Rod(tunic, Shoulder with { X = 0.12f }, Hand, 0.055f, taper: 0.8f, sides: 5);
            m.Ball(skin, Hand, new(0.048f), sides: 5);
        });
        OnPair(rightLeg, leftLeg, () =>
        {
            m.Box(legs, new(0.06f, 0.05f, 0), new(0.08f, 0.18f, 0.085f));
            m.Box(Timber.Darker(0.2f), new(0.06f, 0, 0.02f), new(0.095f, 0.07f, 0.14f), taper: 0.85f);
        });
        AddClips();
    }

    public void OnHead(Action build) => On(head, Neck, build);

    public void OnBody(Action build) => On(body, Hips, build);

    public void InRightHand(Action build) => On(rightArm, Hand, build);

    /// <summary>
    /// Only the position is mirrored. What is built keeps its own left and right, unlike the limbs
    /// made by OnPair.
    /// </summary>
    public void InLeftHand(Action build) => On(leftArm, Hand * Mirror, build);

    /// <summary>
    /// Sets the bone for all that follows, but the placement lasts only while the action runs.
    /// </summary>
    private void On(Bone bone, Vector3 origin, Action build)
    {
        m.Bone = bone;
        using var place = m.At(origin * scale, scale: scale);
        build();
    }

    /// <summary>
    /// Runs the action twice, the second time with x reversed, so it describes the right side only
    /// and must be repeatable.
    /// </summary>
    private void OnPair(Bone right, Bone left, Action build)
    {
        On(right, default, build);
        using var mirror = m.Under(Matrix4x4.CreateScale(Mirror));
        On(left, default, build);
    }

    private void AddClips()
    {
        // Larger figures move more slowly, as a longer pendulum does.
        var pace = MathF.Sqrt(scale);
        m.Rig.AddClip("idle", 2 * pace, Idle);
        m.Rig.AddClip("walk", 0.8f * pace, (pose, t) => Stride(pose, t, swing: 32, lean: 3));
        m.Rig.AddClip("run", 0.5f * pace, (pose, t) => Stride(pose, t, swing: 55, lean: 14));
        m.Rig.AddClip("attack", 0.7f * pace, Attack);
        m.Rig.AddClip("hurt", 0.35f, (pose, t) => pose.Turn(body, pitch: Through(t, 0, -24, -10, 0)));
        m.Rig.AddClip("die", 0.8f * pace, Die);
    }

    private void Idle(Pose pose, float t)
    {
        pose.Move(body, up: 0.008f * scale * Wave(t));
        pose.Turn(head, yaw: 8 * Wave(t + 0.2f));
        // Each arm sways between 0 and 6 degrees outwards, so it does not swing into the body.
        pose.Turn(rightArm, roll: 3 + (3 * Wave(t)));
        pose.Turn(leftArm, roll: -3 - (3 * Wave(t)));
    }

    private void Stride(Pose pose, float t, float swing, float lean)
    {
        // Each arm moves against the leg on its side, at 0.7 of its angle: a run swings the legs
        // by 55 and the arms by 38.5.
        var angle = swing * Wave(t);
        pose.Move(root, up: 0.0007f * swing * scale * Math.Abs(Wave(t + 0.25f)));
        pose.Turn(body, pitch: lean, yaw: angle * 0.15f);
        pose.Turn(rightLeg, pitch: angle);
        pose.Turn(leftLeg, pitch: -angle);
        pose.Turn(rightArm, pitch: -angle * 0.7f);
        pose.Turn(leftArm, pitch: angle * 0.7f);
    }

    private void Attack(Pose pose, float t)
    {
        // The tracks here have five values each, so the arm's raise, the twist and the step stay
        // in time. A track of another length would shift its peaks.
        pose.Turn(rightArm, pitch: Through(t, 0, -125, 15, 10, 0));
        pose.Turn(body, pitch: Through(t, 0, -12, 20, 12, 0), yaw: Through(t, 0, 22, -24, -12, 0));
        pose.Turn(leftLeg, pitch: Through(t, 0, 0, -25, -20, 0));
        pose.Move(root, forward: scale * Through(t, 0, -0.03f, 0.1f, 0.07f, 0));
    }

    private void Die(Pose pose, float t)
    {
        var spread = Through(t, 0, 40, 80, 70, 70);
        // Ends near -86, flat on the back, without returning to 0. The root turns at ground level,
        // so the lift below keeps the back from sinking into it.
        pose.Turn(root, pitch: Through(t, 0, -20, -88, -80, -86));
        pose.Move(root, up: scale * Through(t, 0, 0.12f, 0.08f, 0.11f, 0.09f));
        pose.Turn(rightArm, roll: spread);
        pose.Turn(leftArm, roll: -spread);
    }
}
