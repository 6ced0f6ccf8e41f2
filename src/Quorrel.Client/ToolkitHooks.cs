using Guide;
using Quorrel.Client.Assets;
using Quorrel.Client.UI.Labels;
using Quorrel.Toolkit;
using Quorrel.Toolkit.Text;

namespace Quorrel.Client;

/// <summary>
/// Joins the toolkit to the client: scripts hear clicks first, buttons know of a guide, and clipping shaders come
/// from the content.
/// </summary>
public sealed class ToolkitHooks : IToolkitHost
{
    private ToolkitHooks()
    {
    }

    public bool IsGuideRunning => GuideManager.Instance.InGuide;

    public static void Install() => ToolkitHost.Current = new ToolkitHooks();

    public Shader? FindShader(string name) => ResManager.GetShader(name, fallback: null);

    public void AnnounceClick(string function, EngineObject clicked) =>
        LuaManager.Instance.CallMyFuntion(function, clicked);

    public void OnScrollViewTouched() =>
        LuaManager.Instance.GetMainState().Globals.GetTable("ViewManager")?.Call("PopNoMaskPanel");

    public Texture? FindTexture(string name) => ResManager.Instance?.GetTexture(name);

    public void OnLabelAwake(Label label) => UILabelHook.Instance.OnLabelAwake(label);
}
