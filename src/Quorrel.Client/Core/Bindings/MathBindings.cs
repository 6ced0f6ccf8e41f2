/*
 * Declares which members of the vector, colour and geometry types scripts may use, and adds two
 * methods in script-friendly form. Parse takes the place of TryParse, which is left out of Color's
 * list, and turns its failure into a FormatException, so a script gets a colour or an error and no
 * out parameter.
 */
[assembly: Expose(typeof(Vector2),
    "new operators X Y Zero One UnitX UnitY Length LengthSquared Distance Dot Lerp Min Max")]
[assembly: Expose(typeof(Vector3),
    "new operators X Y Z Zero One UnitX UnitY UnitZ Length LengthSquared Distance Dot Cross Lerp Min Max")]
[assembly: Expose(typeof(Vector4), "new operators X Y Z W Zero One")]
[assembly: Expose(typeof(Quaternion), "new operators X Y Z W Identity Inverse Slerp")]
[assembly: Expose(typeof(Plane), "new Normal D")]
[assembly: Expose(typeof(Color), "* -TryParse")]
[assembly: Expose(typeof(Rect), "*")]
[assembly: Expose(typeof(Ray), "*")]
[assembly: Expose(typeof(Bounds), "* -Transformed")]
[assembly: Expose(typeof(Rotations), "*")]
[assembly: Expose(typeof(Scalars), "*")]
[assembly: Expose(typeof(Vectors), "Normalized MoveTowards Angle")]
[assembly: Expose(typeof(Perlin), "Noise")]

namespace Quorrel.Client.Core.Bindings;

/// <summary>Those operations on vectors and colours whose C# form a script cannot call.</summary>
internal static class MathBindings
{
    /// <summary>Reads a colour as stored content writes it: "#ffe9c0".</summary>
    [Exposed(On = typeof(Color))]
    public static Color Parse(string text) =>
        Color.TryParse(text, out Color color) ? color : throw new FormatException($"\"{text}\" is not a colour.");

    /// <summary>
    /// Vector3.Transform expects a unit quaternion. A quarter turn about y takes (0, 0, 1) to (1,
    /// 0, 0).
    /// </summary>
    [Exposed]
    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);
}
