namespace Quorrel.Engine;

/// <summary>What an engine must be told about the place where it runs.</summary>
public sealed record RuntimeOptions
{
    /// <summary>The folder below which everything that the program writes lies.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The folder that ships with the program: built-in resources and scenes, and raw assets.</summary>
    public required string PackageFolder { get; init; }

    public IDevice Device { get; init; } = new SimulatedDevice();
}
