namespace Quorrel.Engine.Assets.Storage;

/// <summary>Makes a member that is not public a part of what is restored from a file and copied to a clone.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class StoredAttribute : Attribute;
