using Quorrel.Engine.Animation;

namespace Quorrel.Client.UI.Controls;

/// <summary>Moves a baked model's texture coordinates into one cell of a square atlas.</summary>
public static class MeshUVUtility
{
    public const int ImageSize = 512;
    public const int SingleSize = 64;
    public const int Row = ImageSize / SingleSize;

    /// <summary>An id's last two digits number its cell, from 1.</summary>
    private const int CellDigits = 100;

    /// <summary>Changes the meshes that all units of the model share, so it is called once for each model.</summary>
    [Exposed]
    public static void ReCalculateUV(SceneObject unit, int id)
    {
        var model = unit.Get<VertexAnimationPlayer>()?.Model
            ?? throw new ArgumentException($"{unit.Name} has no baked animation.", nameof(unit));
        var index = id % CellDigits - 1;
        var cell = new Vector2(index % Row, index / Row);
        model.MapUV(uv => (cell + uv) / Row);

        var meshName = model.Meshes.FirstOrDefault()?.Name;
        Log.Info(FormattableString.Invariant($"================ id:{id}, index:{index}, name:{meshName}"));
    }
}
