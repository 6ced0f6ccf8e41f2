/*
 * Turns one record of a level's layout into a scene object and files it by its role. LoadMapData
 * runs CreateDeco over the records in stored order, after ClearField has emptied the lists that
 * Classify fills. The exit filed here becomes the monsters' goal, and roads bring the navigation
 * data.
 */
using Quorrel.Client.Assets;
using Quorrel.Client.TD.Levels;
using Quorrel.Client.Terrain;
using Quorrel.Engine.Navigation;
using static System.FormattableString;

namespace Quorrel.Client.TD.Field;

// Building one decoration, and giving it its part in the battle.
public sealed partial class TDTerrainManager
{
    private const string TowerSlotName = "td_towerBase";

    private static TDMapArea AreaOf(TDDeco deco) => deco.GetInChildren<TDMapArea>()
        ?? throw new InvalidOperationException($"The decoration \"{deco.Name}\" has no TDMapArea.");

    private static void InstallNavigation(string assetName, NavigationSurface surface)
    {
        var data = BundleManager.Instance.GetAsset<EngineObject>(assetName) as NavigationData;
        Log.Info($"----------------- in TdTerrainManager  check:{assetName}  res:{data}");
        // A missing asset, or one of another type, leaves the surface with the data it had.
        if (data is not null)
        {
            surface.Data = data;
        }
    }

    private void CreateDeco(TDDecorate record)
    {
        Log.Info("Create Deco for name: " + record.Name);
        var info = TDResManager.Instance.GetDecoInfo(record.Name);
        if (record.Name == TowerSlotName)
        {
            // Counts up first: td_towerBase_1, then td_towerBase_2. InitMap restarts the count;
            // LoadMapData does not.
            info.name = Invariant($"{TowerSlotName}_{++towerCount}");
        }

        var deco = new SceneObject(record.Name).Add<TDDeco>();
        TerrainParts.Attach(deco.Transform, decoRoot.Transform);
        // Listed before Build and Classify, so that ClearField still destroys it if either throws.
        decoList.Add(deco);
        deco.Build(info, record);
        Classify(deco, info);
    }

    private void Classify(TDDeco deco, TDDecoInfo info)
    {
        // The first flag that is set decides; a later exit replaces an earlier one.
        if (info.IsEnter)
        {
            startAreas.Add(AreaOf(deco));
            startAreaTransforms.Add(deco.Transform);
        }
        else if (info.IsExit)
        {
            endArea = AreaOf(deco);
        }
        else if (info.IsTowerPlace)
        {
            towerTransforms.Add(deco.Transform);
        }
        else if (info.IsRoad)
        {
            InstallNavigation(info.name + "_n.asset", _normalSurface);
            InstallNavigation(info.name + "_b.asset", _bossSurface);
        }
    }
}
