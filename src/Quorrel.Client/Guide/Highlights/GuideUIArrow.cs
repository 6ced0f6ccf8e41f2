namespace Quorrel.Client.Guide.Highlights;

/// <summary>Tells the script beside it, which draws and moves the guide's arrow, what the arrow points at.</summary>
public sealed class GuideUIArrow : Component
{
    private LuaTable? lua;

    public void SetTipText(string text) => lua?.CallMethod(nameof(SetTipText), text);

    public void SetTargetSize(float width, float height) => lua?.CallMethod(nameof(SetTargetSize), width, height);

    /// <summary>The arrow is shown, in a view with these corners.</summary>
    public void OnShowGuideUI(List<Vector3>? corners)
    {
        if (corners is not null)
        {
            lua?.CallMethod(nameof(OnShowGuideUI), corners);
        }
    }

    protected override void Awake() => lua = Get<LuaBehaviour>()?.LuaTable;
}
