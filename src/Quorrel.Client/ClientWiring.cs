using System.Runtime.CompilerServices;
using Quorrel.Client.App.Dialogs;
using Quorrel.Client.App.Startup;
using Quorrel.Client.Assets;
using Quorrel.Client.Core.Seams;
using Quorrel.Client.Guide;
using Quorrel.Client.Session;
using Quorrel.Client.UI.Sound;
using Quorrel.Client.UI.WorldSprites;

namespace Quorrel.Client;

/// <summary>
/// Joins the floors of the client. Each floor sees only those below it; where a lower one must reach a higher one
/// it declares a seam, and this is the one place that fills them.
/// </summary>
internal static class ClientWiring
{
    // Runs as the client is loaded, before any of its code, so that every way in (the game, the editor and the
    // tests) gets the same joins without having to ask for them.
#pragma warning disable CA2255 // The client's floors are wired here, inside the library, on purpose.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Install()
    {
        ClientSeams.Dialogs = new ClientDialogs();
        ClientSeams.ScriptBundles = new ScriptBundles();
        LuaManager.MachineStarting += ToolkitHooks.Install;
        LuaManager.MachineStarting += () =>
        {
            LuaManager.Instance.CallLimit = TimeSpan.FromSeconds(ClientSettings.Current.ScriptCallSeconds);
            LuaManager.Instance.MemoryLimit = ClientSettings.Current.ScriptMemoryLimit;
        };
        ResManager.SceneLeaving += () => SoundManager.Instance?.ClearLoopsAndStopped();
        ResManager.SceneEntered += () => SpriteManager.Instance.Clear();
        GameStart.Restarting += GuideManagerWrapper.DestroyAll;
        GameStart.LoginReentered += () => SoundManager.Instance?.Clear();
    }
}
