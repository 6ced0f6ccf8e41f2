using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Quorrel.DevServer.Accounts;
using Quorrel.DevServer.Game;
using Quorrel.DevServer.Web;

namespace Quorrel.DevServer;

/// <summary>Everything that a client talks to, on loopback: sign-on, content, avatars and the game server.</summary>
public sealed class DevelopmentServer : IAsyncDisposable
{
    private readonly WebApplication web;
    private readonly GameServer game;

    private DevelopmentServer(WebApplication web, GameServer game)
    {
        this.web = web;
        this.game = game;
    }

    /// <summary>The base address that a client signs on at.</summary>
    public string SignOnUrl => web.Urls.First() + SignOnEndpoint.BasePath;

    /// <summary>The game server's host and port.</summary>
    public string GameAddress => game.Address;

    /// <summary>How many clients are logged in to the game server.</summary>
    internal int PlayerCount => game.PlayerCount;

    /// <exception cref="IOException">A port is taken.</exception>
    public static async Task<DevelopmentServer> StartAsync(ServerOptions options)
    {
        var accounts = new AccountStore(Path.Combine(options.StateFolder, "accounts.json"));
        var game = new GameServer(options, accounts);
        WebApplication web = BuildWebHost(options);
        string Origin() => options.PublicAddress?.TrimEnd('/') ?? web.Urls.First();
        new SignOnEndpoint(options.ReleaseFolder, accounts, game.Address, Origin).MapTo(web);
        new ContentEndpoint(options.ReleaseFolder).MapTo(web);
        new AvatarEndpoint(Path.Combine(options.StateFolder, "avatars"), accounts).MapTo(web);
        FeedbackEndpoint.MapTo(web);
        NoticeEndpoint.MapTo(web);

        var server = new DevelopmentServer(web, game);
        try
        {
            await web.StartAsync();
            return server;
        }
        catch
        {
            await server.DisposeAsync();
            throw;
        }
    }

    /// <summary>Hangs up on every player, as a network that fails would.</summary>
    public void DropConnections() => game.DropConnections();

    /// <summary>Stops at once: running downloads are cut, not awaited.</summary>
    public async ValueTask DisposeAsync()
    {
        await game.DisposeAsync();
        await web.StopAsync(new CancellationToken(canceled: true));
        await web.DisposeAsync();
    }

    private static WebApplication BuildWebHost(ServerOptions options)
    {
        WebApplicationBuilder builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Services.AddRoutingCore();
        builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(IPAddress.Loopback, options.WebPort);
            if (options.FeedbackPort is int feedbackPort)
            {
                kestrel.Listen(IPAddress.Loopback, feedbackPort);
            }
        });
        return builder.Build();
    }

    /// <summary>Leaves Ctrl+C and termination signals to the program that the server runs in.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
