using Quorrel.DevServer.Accounts;

namespace Quorrel.DevServer.Game;

/// <summary>A client that has logged in.</summary>
internal sealed class Player(Account account, Session session)
{
    public long UserId => account.UserId;

    public string Name => account.Name;

    /// <summary>Sends a message whose body is the JSON form of <paramref name="body"/>, in camel case.</summary>
    public void Send(string name, object? body = null) => session.Send(GameMessage.Of(name, body));
}
