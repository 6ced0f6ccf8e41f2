namespace Quorrel.Packer;

/// <summary>How many bundles a release has, how many were compressed anew, and how many have a patch.</summary>
public sealed record PackSummary(int Bundles, int Compressed, int Patches);
