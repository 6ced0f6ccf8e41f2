namespace Quorrel.Engine.Device.Simulation;

/// <summary>How a request to the social network ended.</summary>
/// <param name="Raw">The network's own answer; empty unless the request succeeded.</param>
/// <param name="Error">Why it failed, if it did.</param>
/// <param name="Cancelled">Whether the player backed out.</param>
public sealed record SocialResult(string Raw = "", string? Error = null, bool Cancelled = false);
