using System.Runtime.CompilerServices;
using Quorrel.Scripting.Binding;

namespace Quorrel.Scripting.Native;

/// <summary>
/// The start of every userdata of ours. The tags are odd, so the aligned pointer with which one of the standard
/// library's file handles begins is never taken for one.
/// </summary>
internal struct UserdataHeader
{
    /// <summary><see cref="Number"/> is a slot of the machine's <see cref="ObjectTable"/>.</summary>
    public const int ObjectTag = 0x51_4F_42_4B;

    /// <summary><see cref="Number"/> tells the type of the struct that follows the header.</summary>
    public const int StructTag = 0x51_53_54_53;

    public int Tag;
    public int Number;

    public static unsafe ref T StructAfter<T>(UserdataHeader* header) => ref Unsafe.AsRef<T>(header + 1);
}
