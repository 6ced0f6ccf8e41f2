using System.Text.Json;
using Quorrel.DevServer.Accounts;

namespace Quorrel.DevServer.Game;

/// <summary>Logs players in and routes each of their messages to the service that answers it.</summary>
internal sealed class GameHub
{
    private const string LoginName = "login";

    private readonly Lock gate = new();
    private readonly Dictionary<string, Action<Player, GameMessage>> handlers = [];
    private readonly Dictionary<Session, Player> players = [];
    private readonly AccountStore accounts;

    public GameHub(AccountStore accounts, ServerOptions options)
    {
        this.accounts = accounts;
        Options = options;
        foreach (Type type in typeof(GameHub).Assembly.GetTypes())
        {
            if (type.IsClass && !type.IsAbstract && type.IsAssignableTo(typeof(IGameService)))
            {
                ((IGameService)Activator.CreateInstance(type)!).Register(this);
            }
        }
    }

    /// <summary>The server's settings, which the services read as they register.</summary>
    public ServerOptions Options { get; }

    public int PlayerCount
    {
        get
        {
            lock (gate)
            {
                return players.Count;
            }
        }
    }

    /// <summary>Where a service keeps what it must not forget between runs.</summary>
    public string StatePath(string fileName) => Path.Combine(Options.StateFolder, fileName);

    /// <summary>Answers a message that has no body.</summary>
    public void On(string name, Action<Player> handler) => handlers.Add(name, (player, _) => handler(player));

    /// <summary>Answers a message whose body is a <typeparamref name="T"/>; any other body is refused.</summary>
    public void On<T>(string name, Action<Player, T> handler) =>
        handlers.Add(name, (player, message) => handler(player, message.BodyAs<T>()));

    /// <summary>Sends a message to everybody who is logged in.</summary>
    public void Broadcast(string name, object? body = null)
    {
        lock (gate)
        {
            // A copy, since a player whose outbox overflows leaves while it is walked.
            foreach (Player player in players.Values.ToArray())
            {
                player.Send(name, body);
            }
        }
    }

    public void Handle(Session session, GameMessage message)
    {
        lock (gate)
        {
            try
            {
                Route(session, message);
            }
            catch (JsonException)
            {
                Refuse(session, message, "malformed");
            }
        }
    }

    public void HangUpOnAll()
    {
        lock (gate)
        {
            players.Keys.ToList().ForEach(session => session.HangUp());
        }
    }

    public void Leave(Session session)
    {
        lock (gate)
        {
            players.Remove(session);
        }
    }

    private static void Refuse(Session session, GameMessage message, string reason) =>
        session.Send(GameMessage.Of("refused", new { Request = message.Name, Reason = reason }));

    private void Route(Session session, GameMessage message)
    {
        if (message.Name == LoginName)
        {
            LogIn(session, message);
        }
        else if (!players.TryGetValue(session, out Player? player))
        {
            Refuse(session, message, "not logged in");
        }
        else if (handlers.TryGetValue(message.Name, out Action<Player, GameMessage>? handler))
        {
            handler(player, message);
        }
        else
        {
            Refuse(session, message, "unknown message");
        }
    }

    private void LogIn(Session session, GameMessage message)
    {
        if (accounts.Recognise(message.BodyAs<Login>().AuthKey) is not { } account)
        {
            Refuse(session, message, "unknown account");
            return;
        }

        var player = new Player(account, session);
        players[session] = player;
        player.Send("welcome", new { player.UserId, player.Name });
    }

    /// <summary>What a client sends to log in.</summary>
    private sealed record Login(string AuthKey);
}
