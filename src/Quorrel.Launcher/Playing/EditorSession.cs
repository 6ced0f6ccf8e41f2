using Quorrel.Desktop;
using Quorrel.Packer;
using SkillMaker;

namespace Quorrel.Launcher.Playing;

/// <summary>Starts a <see cref="GameSession"/> that runs the skill-effect editor instead of the game.</summary>
internal static class EditorSession
{
    /// <param name="release">The packed folder whose bundles the editor opens.</param>
    /// <param name="filesFolder">The folder that holds the editor's "SkillConfig".</param>
    /// <param name="dataFolder">The folder for whatever else is written.</param>
    /// <param name="window">How the editor is shown.</param>
    /// <inheritdoc cref="GameSession.Start" path="/exception"/>
    public static GameSession Start(ReleaseFolder release, string filesFolder, string dataFolder, WindowOptions window)
    {
        var session = GameSession.Start(new PlayOptions(release, dataFolder)
        {
            FirstScene = Starter.SceneName,
            NeedsServer = false,
            Window = window with { Title = "Quorrel skill effects" },
        });
        Workspace.Current.Folder = filesFolder;
        return session;
    }
}
