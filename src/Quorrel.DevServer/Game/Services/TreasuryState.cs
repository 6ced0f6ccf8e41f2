namespace Quorrel.DevServer.Game.Services;

/// <summary>What the treasury keeps between runs.</summary>
internal sealed class TreasuryState
{
    /// <summary>When the stores began to fill.</summary>
    public DateTimeOffset? Opened { get; set; }

    /// <summary>The player to whom each receipt was credited. None counts twice.</summary>
    public Dictionary<string, long> Redeemed { get; set; } = [];
}
