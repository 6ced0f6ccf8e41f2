namespace Quorrel.Engine.Rendering.Pipeline;

/// <summary>Matrices from a view that looks along z into clip space, where depth runs from -1 to 1.</summary>
internal static class Projections
{
    private static readonly Matrix4x4 DepthFromMinusOne =
        Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);

    public static Matrix4x4 View(Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));

    /// <param name="halfSize">Half the width and height of the view at a distance of one.</param>
    public static Matrix4x4 Perspective(Vector2 halfSize, float near, float far) => new(
        1 / halfSize.X, 0, 0, 0,
        0, 1 / halfSize.Y, 0, 0,
        0, 0, (far + near) / (far - near), 1,
        0, 0, 2 * far * near / (near - far), 0);

    public static Matrix4x4 Orthographic(Vector2 centre, Vector2 halfSize, float near, float far) =>
        Matrix4x4.CreateTranslation(-centre.X, -centre.Y, 0)
        * Matrix4x4.CreateOrthographicLeftHanded(halfSize.X * 2, halfSize.Y * 2, near, far)
        * DepthFromMinusOne;
}
