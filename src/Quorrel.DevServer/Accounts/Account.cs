namespace Quorrel.DevServer.Accounts;

/// <summary>One player's account. Only a digest of the auth key is kept; the key stays with the client.</summary>
internal sealed record Account(long UserId, string Name, string KeyDigest);
