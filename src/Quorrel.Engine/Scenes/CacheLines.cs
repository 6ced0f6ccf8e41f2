using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Quorrel.Engine.Scenes;

/// <summary>
/// Asks the processor to fetch memory that the engine is about to use, so that the waits for several lines overlap
/// each other and other work instead of following one another. Only a hint: it never faults, and where the processor
/// has no such instruction it does nothing.
/// </summary>
internal static class CacheLines
{
    private const int LineBytes = 64;

    // An object with its transform and one component fills about four.
    private const int NeighbourhoodLines = 4;

    /// <summary>The lines that hold a value in an array; it may move meanwhile, which does no harm.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Fetch<T>(ref T value)
    {
        if (Sse.IsSupported)
        {
            byte* first = (byte*)Unsafe.AsPointer(ref value);
            Sse.Prefetch0(first);
            if (Unsafe.SizeOf<T>() > LineBytes)
            {
                Sse.Prefetch0(first + LineBytes);
            }

            if (Unsafe.SizeOf<T>() > 1)
            {
                Sse.Prefetch0(first + Unsafe.SizeOf<T>() - 1);
            }
        }
    }

    /// <summary>The first two lines of an object, which hold all of a small one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void FetchObject(object instance)
    {
        if (Sse.IsSupported)
        {
            // The reference itself is the object's address.
            byte* start = *(byte**)Unsafe.AsPointer(ref instance);
            Sse.Prefetch0(start);
            Sse.Prefetch0(start + LineBytes);
        }
    }

    /// <summary>
    /// An object and the lines after it. A scene object's transform is made right after it, and its first component
    /// most often right after that; the collector keeps them in that order as they age, so they arrive together
    /// with the object. Where something else lies there, the guess costs only the fetch.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void FetchWithNeighbours(object instance)
    {
        if (Sse.IsSupported)
        {
            byte* start = *(byte**)Unsafe.AsPointer(ref instance);
            for (int line = 0; line < NeighbourhoodLines; line++)
            {
                Sse.Prefetch0(start + (line * LineBytes));
            }
        }
    }
}
