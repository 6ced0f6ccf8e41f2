namespace Quorrel.DevServer.Game;

/// <summary>
/// One topic of the sample's protocol. Each server makes one instance of every class that implements this.
/// Handlers run one at a time, so a service needs no locks.
/// </summary>
internal interface IGameService
{
    /// <summary>Names the messages that the service answers.</summary>
    void Register(GameHub hub);
}
