namespace Quorrel.Launcher.Tests;

/// <summary>The tests that share one packed sample, since packing takes longer than most of them.</summary>
[CollectionDefinition]
public sealed class SampleCollection : ICollectionFixture<ProbedSample>;
