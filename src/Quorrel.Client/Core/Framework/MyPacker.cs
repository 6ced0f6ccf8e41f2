using System.Runtime.InteropServices;

namespace Quorrel;

/// <summary>
/// Reads the blobs of little-endian 32-bit floats that scripts pack. Bytes after the last whole value are ignored,
/// and the forms that take a list append to it.
/// </summary>
public static class MyPacker
{
    public static float[] UnpackToFloats(byte[] bytes) => As<float>(bytes).ToArray();

    /// <summary>Each float is truncated toward zero.</summary>
    public static int[] UnpackToInts(byte[] bytes) => Array.ConvertAll(UnpackToFloats(bytes), value => (int)value);

    /// <inheritdoc cref="UnpackToInts(byte[])"/>
    public static void UnpackToInts(byte[] bytes, List<int> list)
    {
        foreach (float value in As<float>(bytes))
        {
            list.Add((int)value);
        }
    }

    public static Vector3[] UnpackToVector3s(byte[] bytes) => As<Vector3>(bytes).ToArray();

    public static void UnpackToVector3s(byte[] bytes, List<Vector3> list) => list.AddRange(As<Vector3>(bytes));

    public static void UnpackToVector2s(byte[] bytes, List<Vector2> list) => list.AddRange(As<Vector2>(bytes));

    // Every machine that the client runs on is little-endian itself.
    private static ReadOnlySpan<T> As<T>(ReadOnlySpan<byte> bytes)
        where T : struct => MemoryMarshal.Cast<byte, T>(bytes);
}
