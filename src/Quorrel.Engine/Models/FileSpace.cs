using Quorrel.Engine.Animation;
using SharpGLTF.Transforms;

namespace Quorrel.Engine.Models;

/// <summary>
/// Turns glTF's conventions into ours. Its space is right-handed; negating x keeps a model's front toward z. Its
/// texture coordinates start at the top, and its colours are amounts of light where ours are screen values.
/// </summary>
internal static class FileSpace
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1, 1, 1);

    public static Vector3 Point(Vector3 point) => point with { X = -point.X };

    public static Vector2 UV(Vector2 uv) => uv with { Y = 1 - uv.Y };

    public static Matrix4x4 Matrix(Matrix4x4 matrix) => Mirror * matrix * Mirror;

    public static Pose Pose(AffineTransform transform)
    {
        AffineTransform parts = transform.GetDecomposed();
        Quaternion turn = parts.Rotation;
        return new Pose(Point(parts.Translation), turn with { Y = -turn.Y, Z = -turn.Z }, parts.Scale);
    }

    public static Color Color(Vector4 light) => new(Shown(light.X), Shown(light.Y), Shown(light.Z), light.W);

    // The sRGB curve.
    private static float Shown(float light) =>
        light <= 0.0031308f ? light * 12.92f : (1.055f * MathF.Pow(light, 1 / 2.4f)) - 0.055f;
}
