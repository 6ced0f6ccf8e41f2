namespace Vellmar.SLG;

/// <summary>One cached array for each size class. The classes are a largest size halved again and again.</summary>
/// <param name="unit">The number of elements that a size of one stands for.</param>
internal sealed class SizeClasses<T>(int largest, int unit)
{
    private readonly T[]?[] arrays = new T[]?[largest == 0 ? 1 : BitOperations.Log2((uint)largest) + 2];

    public int Largest { get; } = largest;

    /// <summary>The array of the smallest class that holds the size, or else of the largest class.</summary>
    public T[] Holding(int size)
    {
        int halvings = 0;
        while (halvings + 1 < arrays.Length && Largest >> (halvings + 1) >= size)
        {
            halvings++;
        }

        return arrays[halvings] ??= new T[(Largest >> halvings) * unit];
    }
}
