namespace Quorrel.Client.Terrain.Tiles.Resources;

/// <summary>The materials and pieces with which the cells of one theme are built.</summary>
/// <param name="Name">"theme_" and the theme's number, counted from one.</param>
/// <param name="FullGridMat">The material of whole cells, floors and raised patches.</param>
/// <param name="HighLowMat">The material of cliff and ramp pieces.</param>
/// <param name="HighLowPrefabMap">The variants of the cliff piece of each auto code.</param>
/// <param name="SlopePrefabMap">The ramp pieces, by auto code or ten times that for the alternative.</param>
public sealed record TerrainTheme(
    string Name,
    Material FullGridMat,
    Material HighLowMat,
    IReadOnlyDictionary<uint, SceneObject[]> HighLowPrefabMap,
    IReadOnlyDictionary<uint, SceneObject> SlopePrefabMap);
