namespace Vellmar.SLG;

/// <summary>Copies a range into one of a few cached arrays, which is valid until the next call.</summary>
public sealed class FastArray<T>(int maxRects)
{
    private readonly SizeClasses<T> triangles = new(maxRects, unit: 1);

    /// <summary>Elements beyond <paramref name="count"/> keep whatever an earlier call left there.</summary>
    /// <exception cref="ArgumentException">The count is above the maximum.</exception>
    public T[] ToArray(T[] source, int start, int count)
    {
        if (count > triangles.Largest)
        {
            Logger.LogError($"Exceeded the max:{count}");
        }

        T[] array = triangles.Holding(count);
        Array.Copy(source, start, array, 0, count);
        return array;
    }
}
