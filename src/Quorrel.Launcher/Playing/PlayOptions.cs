using Quorrel.Client.App.Startup;
using Quorrel.Desktop;
using Quorrel.Packer;
using static System.Environment;

namespace Quorrel.Launcher.Playing;

/// <summary>What a <see cref="GameSession"/> plays, against which servers, and how it is shown.</summary>
/// <param name="Release">The packed folder.</param>
/// <param name="DataFolder">The folder below which everything is written.</param>
internal sealed record PlayOptions(ReleaseFolder Release, string DataFolder)
{
    /// <summary>The data folder of a player who names none.</summary>
    public static string DefaultDataFolder => Path.Combine(
        GetFolderPath(SpecialFolder.LocalApplicationData, SpecialFolderOption.Create),
        "Quorrel");

    /// <summary>The sign-on base address; null starts a development server for this session.</summary>
    public Uri? SignOn { get; init; }

    /// <summary>False for a scene that never signs on: no server is started for it.</summary>
    public bool NeedsServer { get; init; } = true;

    /// <summary>Null for a headless run.</summary>
    public WindowOptions? Window { get; init; }

    /// <summary>Whether the input is scripted, so that nobody would answer a dialog of the system.</summary>
    public bool IsUnattended { get; init; }

    /// <summary>The built-in scene to begin with.</summary>
    public string FirstScene { get; init; } = Initial.SceneName;
}
