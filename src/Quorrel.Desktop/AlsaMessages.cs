using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quorrel.Desktop;

/// <summary>
/// Linux's sound library writes to standard error by itself, eight lines on a machine without a sound card.
/// </summary>
internal static unsafe class AlsaMessages
{
    /// <summary>The library stays loaded, or it would forget the handler.</summary>
    public static void Silence()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out nint library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out nint setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);
        }
    }

    // The caller clears up its own arguments, so a handler that reads none need not declare them.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore()
    {
    }
}
