using Quorrel.Client.Terrain.Tiles.Resources;

namespace Quorrel.Client.Terrain.Tiles;

/// <summary>A tree, rock or other decoration that stands on the map while one of its cells is in view.</summary>
public sealed class TerrainDeco : Component
{
    private const float FadeRate = 2;

    private ColorSetter? colorSetter;

    public TerrainDecoInfo? Info { get; private set; }

    /// <summary>The column of the root cell, the footprint's corner toward -x and -z.</summary>
    public int GridX { get; private set; }

    public int GridZ { get; private set; }

    public int GridIndex { get; private set; }

    public float Alpha { get; private set; } = 1;

    public bool IsSelected { get; private set; }

    public bool IsHoverd { get; private set; }

    /// <summary>Puts the decoration's model in the middle of its footprint.</summary>
    public void SetData(TerrainDecoInfo info, int gridX, int gridZ, float y)
    {
        (Info, Name) = (info, info.Name);
        (GridX, GridZ, GridIndex) = (gridX, gridZ, TerrainUtils.GridXZToIndex(gridX, gridZ));
        Transform.LocalPosition = new Vector3(gridX + (info.XSize / 2f), y, gridZ + (info.ZSize / 2f));

        var model = info.Prefab.Instantiate(Transform);
        TerrainUtils.AddToParent(model.Transform, Transform);
        model.SetActive(true);
    }

    public void SetSelected(bool selected) => IsSelected = selected;

    public void SetHoverd(bool hover) => IsHoverd = IsSelected ? IsHoverd : hover;

    /// <summary>Gives the model materials of its own, so that it can fade alone.</summary>
    public void BeginFade() => colorSetter ??= SceneObject.Add<ColorSetter>();

    /// <summary>Fades the decoration further; true once nothing of it is left.</summary>
    public bool UpdateAlpha(float deltaTime)
    {
        Alpha = Math.Max(Alpha - (FadeRate * deltaTime), 0);
        colorSetter?.color = new Color(1, 1, 1, Alpha);
        return Alpha == 0;
    }
}
