/*
 * Passes the guide's events to the scripts: each method calls the table's function of its own
 * name, so renaming one here breaks the link.
 */
namespace Guide;

/// <summary>The functions of the scripts' global table "GuideLocalManager". A missing one is skipped.</summary>
internal static class GuideScripts
{
    /// <summary>
    /// Looked up anew for each call, so no reference to a script state's table is kept here.
    /// </summary>
    private static LuaTable? Table => LuaManager.Instance.GetMainState().Globals.GetTable("GuideLocalManager");

    public static void SelectCityBuilding(SceneObject building) => Table?.Call(nameof(SelectCityBuilding), building);

    public static void OnGuideTargetConfirm() => Table?.Call(nameof(OnGuideTargetConfirm));

    public static void ShowScenario(int story) => Table?.Call(nameof(ShowScenario), story);

    public static void PopScenario() => Table?.Call(nameof(PopScenario));

    public static void StopGuide() => Table?.Call(nameof(StopGuide));
}
