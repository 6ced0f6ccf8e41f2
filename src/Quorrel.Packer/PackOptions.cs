namespace Quorrel.Packer;

/// <summary>What to pack and where to.</summary>
public sealed record PackOptions(string Content, string Output)
{
    /// <summary>The output of an earlier release, from whose bundles patches are made.</summary>
    public string? Previous { get; init; }

    /// <summary>Given a line for each bundle that is compressed, one call at a time but on any thread.</summary>
    public Action<string>? Progress { get; init; }
}
