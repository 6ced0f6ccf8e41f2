/*
 * Builds a decoration from its template and its layout record. Build checks the template before it
 * changes anything, hangs an active copy below this object, then applies the record's position,
 * scale and angles to this root, so the copy moves with it.
 */
using Quorrel.Client.TD.Levels;
using Quorrel.Client.Terrain;
using Quorrel.Engine.Physics;

namespace Quorrel.Client.TD.Field;

/// <summary>The root of a decoration on the field. Its child is the instance of its template.</summary>
public sealed class TDDeco : Component
{
    public TDDecoInfo? info { get; private set; }

    public ColorSetter? colorSet { get; private set; }

    /// <summary>
    /// The first collider found is kept; while there is none, each read searches again.
    /// </summary>
    public BoxCollider? collider => field ??= GetInChildren<BoxCollider>();

    internal void Build(TDDecoInfo template, TDDecorate record)
    {
        var prefab = template.prefab as SceneObject
            ?? throw new InvalidOperationException($"The decoration \"{template.name}\" is not a template.");
        info = template;
        Name = template.name;

        var instance = prefab.Instantiate();
        instance.SetActive(true);
        TerrainParts.Attach(instance.Transform, Transform, keepScale: true);
        colorSet = instance.Add<ColorSetter>();

        Transform.LocalPosition = new Vector3(record.PosX, record.PosY, record.PosZ);
        Transform.LocalScale = new Vector3(record.ScaleX, record.ScaleY, record.ScaleZ);
        Transform.LocalEulerAngles = new Vector3(record.AngleX, record.AngleY, record.AngleZ);
    }
}
