using Quorrel.Client.Terrain.Tiles.Resources;

namespace Quorrel.Client.Core.Services;

// The world stage of the tile terrain.
public static partial class Lua
{
    /// <summary>Gives the world map the water and the textures of stage 0, 1 or 2.</summary>
    public static void SwitchWorldStage(int stageIndex) => TerrainResManager.Instance.SwitchWorldStage(stageIndex);

    /// <summary>Applies the current stage's textures again, as is needed once its bundle has arrived.</summary>
    public static void SwitchStageMaterial() => TerrainResManager.Instance.SwitchStageMaterial();
}
