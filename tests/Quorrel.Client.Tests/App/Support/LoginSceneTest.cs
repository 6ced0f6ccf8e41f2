using Quorrel.Client.App.Dialogs;
using Quorrel.Client.App.Startup;
using Quorrel.Client.Session;
using Quorrel.Desktop.Platform;
using Quorrel.Packer;
using Quorrel.Toolkit.Events;

namespace Quorrel.Client.Tests.App.Support;

/// <summary>The base of tests that start the sample's real package against sign-on servers of their own.</summary>
public abstract class LoginSceneTest : IDisposable
{
    /// <summary>Short, so that the engine's clock does not outrun the sockets into a time-out.</summary>
    private const float FrameSeconds = 0.002f;

    private static readonly Lazy<string> Release = new(() =>
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "sample");
        ContentPacker.Pack(new PackOptions(Repository.PathOf("content"), folder));
        return folder;
    });

    protected LoginSceneTest() => DesktopPlatform.Install();

    protected TestEngine Engine { get; } = new(Path.Combine(Release.Value, "package"));

    protected static MessageBox Dialog => Assert.Single(UICommon.messageBoxStack);

    public virtual void Dispose()
    {
        Engine.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void Launch(params string[] signOnUrls) =>
        Launch(signOnUrls is [] ? new ClientSettings() : new ClientSettings { SignOnUrls = signOnUrls });

    protected static void Launch(ClientSettings settings)
    {
        ClientSettings.Current = settings;
        Assert.True(Scene.Load(Initial.SceneName));
    }

    protected void RunUntil(Func<bool> condition) => Engine.RunUntil(condition, FrameSeconds);

    /// <summary>Waits for a dialog and checks its message and its visible buttons, given as text keys.</summary>
    protected void ExpectDialog(params string[] keys)
    {
        RunUntil(() => UICommon.messageBoxStack.Count > 0);
        string[] shown = [Dialog.titleLabel.Text, .. Buttons().Select(button => button.label.Text)];
        Assert.Equal(keys.Select(LocalizationManager.GetString), shown);
        Assert.DoesNotContain("", shown);
    }

    protected static void Press(string key) => EventCamera.Click(
        Buttons().Single(button => button.label.Text == LocalizationManager.GetString(key)).SceneObject);

    private static List<MessageBoxButton> Buttons() => Dialog.SceneObject.GetAllInChildren<MessageBoxButton>();
}
