namespace Quorrel.Toolkit.Layout;

/// <summary>
/// The interface's flat view of the scene: positions in x and y. Placements are chained from local values, never
/// through world space, so they come out the same to the bit however the objects above have moved.
/// </summary>
internal static class Planar
{
    public static Matrix3x2 ToParent(Transform node)
    {
        var rotation = node.LocalRotation;
        var scale = node.LocalScale;
        var right = Vector3.Transform(Vector3.UnitX, rotation) * scale.X;
        var up = Vector3.Transform(Vector3.UnitY, rotation) * scale.Y;
        return new Matrix3x2(right.X, right.Y, up.X, up.Y, node.LocalPosition.X, node.LocalPosition.Y);
    }

    /// <summary>From one object's space to another's; the identity where the other is scaled to nothing.</summary>
    public static Matrix3x2 Between(Transform from, Transform to)
    {
        var up = Matrix3x2.Identity;
        Transform? common = from;
        for (; common is not null && !to.IsChildOf(common); common = common.Parent)
        {
            up *= ToParent(common);
        }

        var down = Matrix3x2.Identity;
        for (var node = to; node is not null && node != common; node = node.Parent)
        {
            down *= ToParent(node);
        }

        return Matrix3x2.Invert(down, out var inverse) ? up * inverse : Matrix3x2.Identity;
    }

    /// <summary>The smallest upright rectangle that holds the transformed one.</summary>
    public static Rect Transformed(this Rect rect, Matrix3x2 matrix)
    {
        var centre = Vector2.Transform(rect.Center, matrix);
        var reach = Vector2.Abs(new Vector2(matrix.M11, matrix.M12)) * rect.Width / 2
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22)) * rect.Height / 2;
        return Rect.FromCorners(centre - reach, centre + reach);
    }
}
