namespace SampleArt.Kit.Modelling;

/// <summary>How far each bone is turned and moved from rest at one moment.</summary>
internal sealed class Pose
{
    private readonly Dictionary<Bone, Quaternion> turns = [];
    private readonly Dictionary<Bone, Vector3> moves = [];

    /// <summary>In degrees: pitch tips the top forward, yaw turns to the right, roll lifts the right side.</summary>
    public static Quaternion Rotation(float pitch, float yaw, float roll) => Quaternion.CreateFromYawPitchRoll(
        float.DegreesToRadians(yaw), float.DegreesToRadians(pitch), float.DegreesToRadians(roll));

    /// <summary>Swings between -1 and 1, once for each whole step of <paramref name="t"/>.</summary>
    public static float Wave(float t) => float.SinPi(2 * t);

    /// <summary>Eases through values that are spread evenly over the time from 0 to 1.</summary>
    public static float Through(float t, params ReadOnlySpan<float> values)
    {
        var at = t * (values.Length - 1);
        var index = Math.Min((int)at, values.Length - 2);
        return float.Lerp(values[index], values[index + 1], Noise.Step(0, 1, at - index));
    }

    public void Turn(Bone bone, float pitch = 0, float yaw = 0, float roll = 0) =>
        turns[bone] = Rotation(pitch, yaw, roll);

    public void Move(Bone bone, float up = 0, float forward = 0) => moves[bone] = new Vector3(0, up, forward);

    public Quaternion RotationOf(Bone bone) => turns.GetValueOrDefault(bone, Quaternion.Identity);

    public Vector3 PositionOf(Bone bone) => bone.Offset + moves.GetValueOrDefault(bone);
}
