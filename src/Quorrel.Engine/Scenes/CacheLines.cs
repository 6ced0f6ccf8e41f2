using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Quorrel.Engine.Scenes;

/// <summary>
/// Asks the processor to fetch memory that the engine is about to write, so that the wait for it overlaps other work.
/// Only a hint: it never faults, and where the processor has no such instruction it does nothing.
/// </summary>
internal static class CacheLines
{
    /// <summary>The lines that hold a value in an array or an object; it may move meanwhile, which does no harm.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Fetch<T>(ref T value)
    {
        if (Sse.IsSupported)
        {
            byte* first = (byte*)Unsafe.AsPointer(ref value);
            Sse.Prefetch0(first);
            if (Unsafe.SizeOf<T>() > 1)
            {
                Sse.Prefetch0(first + Unsafe.SizeOf<T>() - 1);
            }

            if (Unsafe.SizeOf<T>() > 64)
            {
                Sse.Prefetch0(first + 64);
            }
        }
    }
}
