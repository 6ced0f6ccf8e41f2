namespace Quorrel.Scripting.Generator;

/// <summary>The run time's enum of the same name, which the generator cannot refer to.</summary>
[Flags]
internal enum Access
{
    Read = 1,
    Write = 2,
    ReadWrite = Read | Write,
}
