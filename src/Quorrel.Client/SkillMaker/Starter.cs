using Quorrel.Client.Assets;

namespace SkillMaker;

/// <summary>The component of the editor's first scene. It starts the Lua host and enters the editor.</summary>
public sealed class Starter : Component
{
    /// <summary>The built-in scene that the editor begins with.</summary>
    public const string SceneName = "EditorStart";

    private const string EditorScene = "SkillMaker";
    private const float StepSeconds = 0.3f;

    protected override void Start()
    {
        KeepAcrossScenes();
        LuaManager.Instance.StartInit(() => CallLater(nameof(InitLuaManager), StepSeconds));
    }

    private void InitLuaManager()
    {
        LuaManager.Instance.ClearGlobalValues();
        LuaManager.Instance.AddGlobalValue("Country", "US");
        CallLater(nameof(LoadScene), StepSeconds);
    }

    private void LoadScene()
    {
        LuaManager.Instance.Initiate();
        BundleManager.Instance.LoadScene(this, EditorScene, callback: null);
    }
}
