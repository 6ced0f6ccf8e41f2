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

    /// <summary>Changes the mesh that all such models share, so it is called once for each mesh.</summary>
    [Exposed]
    public static void ReCalculateUV(SceneObject model, int id)
    {
        var mesh = model.Get<BakedAnimationPlayer>()?.BaseMesh
            ?? throw new ArgumentException($"{model.Name} has no baked animation.", nameof(model));
        var index = id % CellDigits - 1;
        var cell = new Vector2(index % Row, index / Row);
        mesh.SetUV(Array.ConvertAll(mesh.UV.ToArray(), uv => (cell + uv) / Row));
        Log.Info(FormattableString.Invariant($"================ id:{id}, index:{index}, name:{mesh.Name}"));
    }
}
