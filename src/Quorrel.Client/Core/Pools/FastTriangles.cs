namespace Vellmar.SLG;

/// <summary>
/// Copies the triangle indices of rectangles into a cached array, which is valid until the next call.
/// </summary>
public sealed class FastTriangles<T>(int maxRects)
{
    private const int IndicesPerRect = 6;

    private SizeClasses<T> triangles = new(maxRects, IndicesPerRect);

    /// <summary>Only ever grows, dropping the cached arrays.</summary>
    public void Resize(int maxRects)
    {
        if (maxRects > triangles.Largest)
        {
            triangles = new SizeClasses<T>(maxRects, IndicesPerRect);
        }
    }

    /// <summary>The rest of the array repeats the last index, which makes the unused rectangles degenerate.</summary>
    /// <param name="rectCount">Negative for all that the list holds.</param>
    public T[] ToArray(List<T> list, int rectCount)
    {
        int rects = rectCount < 0 ? list.Count / IndicesPerRect : rectCount;
        while (rects > triangles.Largest)
        {
            Resize(Math.Max(1, checked(triangles.Largest * 2)));
        }

        T[] array = triangles.Holding(rects);
        int used = rects * IndicesPerRect;
        if (used > 0)
        {
            list.CopyTo(0, array, 0, used);
            array.AsSpan(used).Fill(array[used - 1]);
        }

        return array;
    }
}
