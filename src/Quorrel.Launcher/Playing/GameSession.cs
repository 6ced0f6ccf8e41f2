using Quorrel.Client.Session;
using Quorrel.Desktop;
using Quorrel.Desktop.Platform;
using Quorrel.DevServer;

namespace Quorrel.Launcher.Playing;

/// <summary>One run of the game: its server, its window and its engine, started and ended in the right order.</summary>
internal sealed class GameSession : IDisposable
{
    private DevelopmentServer? server;
    private GameWindow? window;
    private Runtime? runtime;
    private Speakers? speakers;

    private GameSession()
    {
    }

    /// <summary>Starts everything and loads the first scene; no frame has run yet.</summary>
    /// <exception cref="UsageException">The release or the machine is not fit for it.</exception>
    public static GameSession Start(PlayOptions options)
    {
        var session = new GameSession();
        try
        {
            session.Open(options);
            return session;
        }
        catch (Exception error)
        {
            session.Dispose();
            if (error is WindowException or InvalidDataException or IOException or UnauthorizedAccessException)
            {
                throw new UsageException(error.Message);
            }

            throw;
        }
    }

    /// <summary>Runs by the wall's clock until the game quits, or for so many seconds.</summary>
    public void Run(float? quitAfterSeconds = null) => FrameLoop.Run(window, quitAfterSeconds);

    /// <summary>Runs one frame of a given length, for a caller that keeps its own time.</summary>
    public void Step(float seconds)
    {
        window?.ReadEvents();
        runtime!.Step(seconds);
        window?.Present();
    }

    /// <summary>Has the session's own server, if it has one, hang up on the game.</summary>
    public void DropConnections() => server?.DropConnections();

    public void Dispose()
    {
        speakers?.Dispose();
        runtime?.Dispose();
        window?.Dispose();
        if (server is not null)
        {
            MainThread.Await(server.DisposeAsync().AsTask());
        }
    }

    private void Open(PlayOptions options)
    {
        string package = UsageException.RequireFolder(options.Release.Package);
        ClientSettings settings = ClientSettings.Load(package);
        if ((options.SignOn ?? StartServer(options)) is { } signOn)
        {
            settings = settings.SigningOnAt(signOn);
        }

        window = options.Window is null ? null : GameWindow.Open(options.Window);
        runtime = new Runtime(new RuntimeOptions
        {
            DataFolder = options.DataFolder,
            PackageFolder = package,
            Device = new DesktopDevice { ServersAreLocal = settings.SignOnUrls.All(url => new Uri(url).IsLoopback) },
        });
        window?.Attach();
        speakers = options.Window is { Offscreen: false } ? Speakers.TryOpen() : null;
        DesktopPlatform.Install(showsDialogs: options is { Window.Offscreen: false, IsUnattended: false });
        ClientSettings.Current = settings;
        if (!Scene.Load(options.FirstScene))
        {
            throw new UsageException($"The package in {package} has no usable scene {options.FirstScene}.");
        }
    }

    /// <summary>A package that ships without its server's files signs on where its settings say.</summary>
    private Uri? StartServer(PlayOptions options)
    {
        if (!options.NeedsServer || !File.Exists(options.Release.ServerManifest))
        {
            return null;
        }

        server = MainThread.Await(DevelopmentServer.StartAsync(ServerSetup.For(options.Release, options.DataFolder)));
        return new Uri(server.SignOnUrl);
    }
}
