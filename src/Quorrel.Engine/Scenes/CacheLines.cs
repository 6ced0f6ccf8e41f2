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
}
