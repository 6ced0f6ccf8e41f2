namespace Quorrel.Client.App.Social;

/// <summary>What the other platform's sign-in tells about a player.</summary>
[ExposedAll]
public sealed class AppleSigninResult
{
    public bool Success;
    public string? Message;
    public string? UserID;
    public string? RealUserStatus;
    public string? State;
    public string? IdentityTokenMD5;
    public string? AuthorizedScopes;
    public string? Email;
    public string? FullName;
    public string? Password;
}
