namespace Quorrel.Engine.Assets.Storage;

/// <summary>
/// Keeps a public member out of files and clones. It belongs on run-time state, and on any settable property that
/// is only a view of other members or whose getter makes something.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotStoredAttribute : Attribute;
