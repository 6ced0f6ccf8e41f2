/*
 * Builds the dragon's bones, shapes and clips in one call to Build, the only way in. The
 * constructor makes the skeleton and both wings, and the Add methods then hang the other parts on
 * those bones. Each clip ends up in Strike, which mixes a resting and a flying pose by its
 * airborne value; Land, Bite and Die vary that mix over time, and the last two then pose some
 * bones again. The clip callbacks keep the Dragon instance, and so its bones, in use after Build
 * returns.
 */
using static SampleArt.Kit.Modelling.Pose;

namespace SampleArt.Models.Characters;

/// <summary>
/// A dragon, modelled standing with its wings spread. Its clips leave rising and sinking to the game.
/// </summary>
internal sealed class Dragon
{
    private static readonly SKColor Scales = Crimson;
    private static readonly SKColor Membrane = Amber.Lighter(0.1f);

    private readonly Model m;
    private readonly Bone body;
    private readonly Bone neck;
    private readonly Bone tail;
    private readonly Bone tailTip;
    private readonly Bone legs;
    /// <summary>
    /// Side is 1 for the right wing and -1 for the left; Strike multiplies yaw and roll by it, so
    /// that one set of angles serves both.
    /// </summary>
    private readonly (Bone Inner, Bone Outer, int Side)[] wings;

    private Dragon(Model model)
    {
        m = model;
        body = m.Rig.AddBone("body", m.Rig.AddBone("root"), new(0, 0.55f, 0));
        neck = m.Rig.AddBone("neck", body, new(0, 0.65f, 0.35f));
        tail = m.Rig.AddBone("tail", body, new(0, 0.52f, -0.4f));
        tailTip = m.Rig.AddBone("tail_tip", tail, new(0, 0.42f, -0.95f));
        legs = m.Rig.AddBone("legs", body, new(0, 0.5f, -0.05f));
        wings = [AddWing("right", 1), AddWing("left", -1)];
    }

    public static void Build(Model m)
    {
        var dragon = new Dragon(m);
        dragon.AddTrunk();
        dragon.AddHead();
        dragon.AddTail();
        dragon.AddLegs();
        m.Rig.AddClip("idle", 2.4f, (pose, t) => dragon.Strike(pose, t, airborne: 0));
        m.Rig.AddClip("fly", 0.9f, (pose, t) => dragon.Strike(pose, t, airborne: 1));
        m.Rig.AddClip("land", 1.4f, dragon.Land);
        // Land played backwards, in a shorter time, so both clips share one path between ground
        // and air.
        m.Rig.AddClip("takeoff", 1, (pose, t) => dragon.Land(pose, 1 - t));
        m.Rig.AddClip("attack", 1, dragon.Bite);
        m.Rig.AddClip("die", 1.2f, dragon.Die);
    }

    private (Bone, Bone, int) AddWing(string name, int side)
    {
        Vector3 shoulder = new(0.15f, 0.75f, 0.2f), wrist = new(0.8f, 0.85f, 0.42f), hinge = new(0.8f, 0.85f, -0.3f);
        // The hinge is also a corner of the inner sheet, so the two membranes meet there although
        // they follow different bones.
        Vector3[] fingers = [new(1.75f, 0.8f, 0.15f), new(1.4f, 0.8f, -0.35f), hinge];
        // Bones are placed before the mirror below opens, so their x is flipped by hand; the
        // shapes are written for the right side and flipped by the mirror.
        var inner = m.Rig.AddBone($"{name}_wing", body, shoulder with { X = shoulder.X * side });
        var outer = m.Rig.AddBone($"{name}_wing_tip", inner, wrist with { X = wrist.X * side });

        using var mirror = m.Under(Matrix4x4.CreateScale(side, 1, 1));
        m.Bone = inner;
        m.Rod(Scales, shoulder, wrist, 0.07f, taper: 0.7f);
        m.Sheet(Membrane.Darker(0.08f), shoulder, wrist, hinge, new(0.45f, 0.78f, -0.17f), new(0.12f, 0.7f, -0.3f));
        m.Bone = outer;
        m.Rod(Cream, wrist, wrist + new Vector3(0.03f, 0.03f, 0.18f), 0.04f, taper: 0);
        Array.ForEach(fingers, finger => m.Rod(Scales, wrist, finger, 0.045f, taper: 0.25f));
        // Three fingers give two neighbouring pairs. The middle point of each edge is pulled a
        // fifth of the way to the wrist, which scallops the wing: for the first pair x goes from
        // 1.575 to 1.42.
        foreach (var (first, second) in fingers.Zip(fingers.Skip(1)))
        {
            m.Sheet(Membrane, wrist, first, Vector3.Lerp((first + second) / 2, wrist, 0.2f), second);
        }

        return (inner, outer, side);
    }

    private void AddTrunk()
    {
        m.Bone = body;
        m.Ball(Scales, body.Pivot, new(0.27f, 0.27f, 0.55f));
        // Hangs 0.04 below the scaled trunk but is narrower, so the gold shows only along the
        // underside.
        m.Ball(Gold.Lighter(0.25f), new(0, 0.48f, 0.1f), new(0.23f, 0.24f, 0.44f));
        Spines(new(0, 0.78f, 0.22f), new(0, 0.72f, -0.35f));
    }

    private void AddHead()
    {
        Vector3 skull = new(0, 1.08f, 0.72f);
        m.Bone = neck;
        m.Rod(Scales, new(0, 0.58f, 0.3f), skull, 0.19f, taper: 0.6f, sides: 6);
        // The neck above is measured from the model's origin, and everything below from the skull.
        using var place = m.At(skull);
        m.Ball(Scales, new(0, 0.02f, 0.04f), new(0.17f, 0.15f, 0.2f), sides: 6);
        m.Rod(Scales, new(0, 0.01f, 0.12f), new(0, -0.02f, 0.44f), 0.14f, taper: 0.6f);
        m.Rod(Gold.Lighter(0.25f), new(0, -0.08f, 0.08f), new(0, -0.15f, 0.36f), 0.09f, taper: 0.5f);
        m.BothSides(() =>
        {
            m.Rod(Cream, new(0.08f, 0.1f, 0), new(0.17f, 0.32f, -0.24f), 0.055f, taper: 0);
            m.Ball(Gold.Lighter(0.4f), new(0.115f, 0.08f, 0.15f), new(0.036f), sides: 4);
        });
    }

    private void AddTail()
    {
        Vector3 end = new(0, 0.45f, -1.45f);
        m.Bone = tail;
        m.Rod(Scales, new(0, 0.54f, -0.32f), tailTip.Pivot, 0.19f, taper: 0.5f, sides: 6);
        Spines(new(0, 0.65f, -0.52f), new(0, 0.5f, -0.92f));
        m.Bone = tailTip;
        // Starts 0.05 before the joint, with the 0.095 to which the first part tapers (0.19 *
        // 0.5), so bending the tip opens no gap.
        m.Rod(Scales, new(0, 0.42f, -0.9f), end, 0.095f, taper: 0.3f, sides: 6);
        m.Ball(Gold, end, new(0.15f, 0.04f, 0.2f), sides: 3);
    }

    private void AddLegs()
    {
        m.Bone = legs;
        m.BothSides(() =>
        {
            m.Ball(Scales.Darker(0.1f), new(0.22f, 0.38f, -0.05f), new(0.11f, 0.2f, 0.17f), sides: 6);
            m.Rod(Scales.Darker(0.1f), new(0.23f, 0.28f, -0.1f), new(0.23f, 0.02f, -0.03f), 0.07f);
            m.Box(Scales.Darker(0.3f), new(0.23f, 0, 0.04f), new(0.16f, 0.07f, 0.26f), taper: 0.7f);
        });
    }

    private void Spines(Vector3 from, Vector3 to)
    {
        // Four spines at 0, 1/3, 2/3 and 1 of the way, both ends included.
        for (var spine = 0; spine <= 3; spine++)
        {
            m.Cone(Gold, Vector3.Lerp(from, to, spine / 3f), 0.06f, 0.17f, sides: 4);
        }
    }

    /// <summary>
    /// Blends between resting with the wings folded and flying, with the chest reared by some degrees.
    /// </summary>
    private void Strike(Pose pose, float t, float airborne, float rear = 0)
    {
        var beat = Wave(t);
        // At rest the body's -12 is cancelled by the legs' 12 below, so the feet stay level while
        // the chest is raised.
        pose.Turn(body, pitch: float.Lerp(-12, 0, airborne) - rear);
        // The sign changes in flight, so the body sinks as the wings rise and rises as they beat
        // down.
        pose.Move(body, up: float.Lerp(0.01f, -0.06f, airborne) * beat);
        pose.Turn(neck, pitch: float.Lerp(8, 28, airborne) + (3 * beat));
        pose.Turn(legs, pitch: float.Lerp(12, 65, airborne) - rear);
        pose.Turn(tail, pitch: 8 * airborne, yaw: 9 * Wave(t + 0.2f));
        pose.Turn(tailTip, pitch: 10, yaw: 16 * beat);
        foreach (var (inner, outer, side) in wings)
        {
            // At rest the wing stays near 52 degrees; in full flight it swings from -30 to 46.
            var lift = float.Lerp(52 + (3 * beat), 8 + (38 * beat), airborne);
            pose.Turn(inner, yaw: side * float.Lerp(28, 0, airborne), roll: side * lift);
            // At rest -115 folds the outer wing back on the inner one. In flight its wave runs
            // 0.18 of a beat late, so the tip trails.
            pose.Turn(outer, roll: side * float.Lerp(-115, 26 * Wave(t - 0.18f), airborne));
        }
    }

    /// <summary>
    /// Two wing beats fit in the clip. It starts as "fly" starts and ends as "idle" starts, with
    /// the chest reared most in between, so the three join up.
    /// </summary>
    private void Land(Pose pose, float t) => Strike(pose, 2 * t, Through(t, 1, 1, 0), rear: Through(t, 0, 30, 0));

    private void Bite(Pose pose, float t)
    {
        Strike(pose, t, Through(t, 0, 0.6f, 0.3f, 0), Through(t, 0, 18, -14, 0));
        // Starts and ends at 8, the resting neck angle in Strike, so the bite leaves from and
        // returns to the idle pose.
        pose.Turn(neck, pitch: Through(t, 8, -22, 42, 8));
    }

    private void Die(Pose pose, float t)
    {
        // A constant time of 0 stops the flapping, while airborne rising to 1 spreads the wings
        // and swings the legs back. The body can then drop by 0.3, about the height of its
        // underside.
        Strike(pose, 0, Through(t, 0, 0.8f, 1), Through(t, 0, 25, 0));
        pose.Move(body, up: Through(t, 0, 0.1f, -0.3f));
        pose.Turn(neck, pitch: Through(t, 8, -25, 62));
    }
}
