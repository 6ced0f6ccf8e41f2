using System.Runtime.Intrinsics;

namespace Quorrel.Engine.Rendering.Pipeline;

/// <summary>The six planes that bound what a projection shows, laid out so that a box meets them all at once.</summary>
internal readonly struct Frustum
{
    private readonly Vector256<float> x;
    private readonly Vector256<float> y;
    private readonly Vector256<float> z;
    private readonly Vector256<float> w;

    public Frustum(in Matrix4x4 viewProjection)
    {
        x = Coefficients(viewProjection.X);
        y = Coefficients(viewProjection.Y);
        z = Coefficients(viewProjection.Z);
        w = Coefficients(viewProjection.W);
    }

    public bool MayShow(in Bounds box)
    {
        Vector3 centre = box.Center;
        Vector3 half = box.Extents;
        Vector256<float> distances = x * centre.X + y * centre.Y + z * centre.Z + w;
        Vector256<float> reaches = Vector256.Abs(x) * half.X + Vector256.Abs(y) * half.Y + Vector256.Abs(z) * half.Z;
        return Vector256.GreaterThanOrEqualAll(distances + reaches, Vector256<float>.Zero);
    }

    // A point is inside while each of its clip coordinates lies between -w and w.
    private static Vector256<float> Coefficients(Vector4 row) => Vector256.Create(
        row.W + row.X, row.W - row.X, row.W + row.Y, row.W - row.Y, row.W + row.Z, row.W - row.Z, 0, 0);
}
