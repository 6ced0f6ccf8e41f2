namespace Quorrel.Scripting.Declarations;

/// <summary>What scripts may do with an exposed field or property.</summary>
[Flags]
public enum Access
{
    Read = 1,
    Write = 2,
    ReadWrite = Read | Write,
}
