using Quorrel.Client.Assets;
using Quorrel.Client.Terrain.Procedural.Ground;
using Quorrel.Client.Terrain.Tiles;

namespace Quorrel.Client.Terrain.Procedural.Borders;

/// <summary>
/// The border of a territory on the procedural terrain: a bank in the ground's own look, on this object's renderer,
/// and a coloured line on a child's. Its vertices are world points. Builds run on another thread, one after another.
/// </summary>
public sealed class TerrainBoundary : Component
{
    private const string OutlineTemplate = "TerrianOutline.prefab";

    private readonly BoundaryCoroutine routine = new();
    private MeshRenderer? renderer1;
    private MeshRenderer? renderer2;
    private Mesh? mesh;
    private Mesh? mesh2;
    private Material? lineMaterial;
    private Routine? building;
    private StringBytes[]? bytes;
    private bool awaitsResult;

    /// <summary>The colour of the line, from the next build on.</summary>
    [Exposed]
    public Color Color { get; set; } = Color.White;

    [Exposed]
    [NotStored]
    public bool Visible
    {
        get => Initiated(renderer1).Enabled;
        set
        {
            if (value != Visible)
            {
                Initiated(renderer1).Enabled = Initiated(renderer2).Enabled = value;
            }
        }
    }

    /// <summary>Whether polygons were given that are neither shown nor given up yet.</summary>
    public bool IsBuilding => bytes is not null || awaitsResult;

    /// <inheritdoc cref="BoundaryCoroutine.Initiate"/>
    public void Initiate(
        TerrianMesh terrianMesh, float width, float disturbPitch, int disturbFrequnce, float insideThick)
    {
        routine.Initiate(terrianMesh, width, disturbPitch, disturbFrequnce, insideThick);
        renderer1 = SceneObject.GetOrAdd<MeshRenderer>();
        renderer2 = TerrainAssets.Load<SceneObject>(OutlineTemplate).Instantiate(Transform).GetOrAdd<MeshRenderer>();
        renderer1.Mesh = mesh = new Mesh { Name = Name };
        renderer2.Mesh = mesh2 = new Mesh { Name = renderer2.Name };
        KeepBuilding();
    }

    /// <summary>
    /// Shows the border, and has it rebuilt from polygons that run clockwise around their insides, packed as two floats
    /// (x, z) a corner. They replace any that still wait. If one of them is unusable, the border stays as it is.
    /// </summary>
    [Exposed]
    public void InitiateByBytes(StringBytes[] bytes)
    {
        Visible = true;
        this.bytes = bytes;
    }

    /// <summary>Gives the line a texture, and from the next build on a thickness and a growth of u a point.</summary>
    [Exposed]
    public void ChangeLine(float insideThick, float uGap, string textureRes)
    {
        routine.ChangeLine(insideThick, uGap);
        lineMaterial = Initiated(renderer2).OwnMaterial;
        lineMaterial.MainTexture = ResManager.Instance?.GetTexture(textureRes);
    }

    protected override void OnEnable() => KeepBuilding();

    protected override void OnDestroy()
    {
        routine.Cancel();
        mesh?.Destroy();
        mesh2?.Destroy();
        lineMaterial?.Destroy();
    }

    private T Initiated<T>(T? part)
        where T : EngineObject => part ?? throw new InvalidOperationException($"{Name} was not initiated.");

    // A routine ends when its object is deactivated, so each activation needs a new one.
    private void KeepBuilding()
    {
        if (mesh is not null && IsActiveAndEnabled && building is null or { IsDone: true })
        {
            building = StartRoutine(BuildWhatComes());
        }
    }

    private IEnumerator<Wait?> BuildWhatComes()
    {
        while (true)
        {
            if (!awaitsResult && bytes is { } polygons)
            {
                bytes = null;
                routine.Start(polygons, Color);
                awaitsResult = true;
            }

            if (awaitsResult)
            {
                yield return routine;
                awaitsResult = false;
                if (!routine.Canceled)
                {
                    routine.CopyTo(Initiated(mesh), Initiated(mesh2));
                }
            }

            yield return null;
        }
    }
}
