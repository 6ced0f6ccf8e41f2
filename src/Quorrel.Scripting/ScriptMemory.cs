using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quorrel.Scripting;

/// <summary>
/// Counts what one machine's Lua holds, and refuses what would take it past its ceiling, so that a script cannot
/// take all the memory of the process. A refusal raises a Lua error where the memory was asked for. So it is made
/// only while Lua runs inside a protected call of the host's, and never while a host function or the watch runs:
/// the error would unwind their managed frames. What the host itself hands to Lua is never refused.
/// </summary>
internal sealed unsafe class ScriptMemory : IDisposable
{
    private readonly Account* account = (Account*)NativeMemory.AllocZeroed((nuint)sizeof(Account));

    public ScriptMemory(long limit) => Limit = limit;

    public static delegate* unmanaged[Cdecl]<void*, void*, nuint, nuint, void*> Allocator => &Allocate;

    /// <summary>What Lua hands back to the allocator, to find this account.</summary>
    public void* Tag => account;

    public long Limit
    {
        get => account->Limit;
        set => account->Limit = value;
    }

    public long InUse => account->Used;

    /// <summary>Whether Lua runs inside the host's protected call, with no host frame above it.</summary>
    public bool Refusable
    {
        get => account->Refusable != 0;
        set => account->Refusable = value ? 1 : 0;
    }

    /// <summary>Only once the state is closed.</summary>
    public void Dispose() => NativeMemory.Free(account);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void* Allocate(void* tag, void* block, nuint oldSize, nuint newSize)
    {
        var account = (Account*)tag;

        // Without a block, the old size tells what kind of object is wanted, not its size.
        long old = block is null ? 0 : (long)oldSize;
        if (newSize == 0)
        {
            NativeMemory.Free(block);
            account->Used -= old;
            return null;
        }

        long growth = (long)newSize - old;
        if (growth > 0 && account->Refusable != 0 && account->Used + growth > account->Limit)
        {
            return null;
        }

        try
        {
            void* moved = NativeMemory.Realloc(block, newSize);
            account->Used += growth;
            return moved;
        }
        catch (OutOfMemoryException)
        {
            // Lua takes a null as a refusal, and the block as it was stays.
            return null;
        }
    }

    private struct Account
    {
        public long Used;
        public long Limit;
        public int Refusable;
    }
}
