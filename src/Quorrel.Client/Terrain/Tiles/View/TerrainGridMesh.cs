/*
 * Lays quads over the window cells that pass the build tests and tints them through one material
 * colour. MoveTo refills and uploads the quads, while Update only advances the fade, so shape and
 * transparency change separately. Both stop while isSelfActive is false. Initiate has to come
 * before MoveTo, which reads the terrain.
 */
namespace Quorrel.Client.Terrain.Tiles.View;

/// <summary>The fading green overlay on the cells where the player may build.</summary>
public sealed class TerrainGridMesh : TerrainDynamicMesh
{
    /// <summary>When false, the overlay neither builds nor fades.</summary>
    public bool isSelfActive = true;

    private readonly OverlayFade fade;

    public TerrainGridMesh() => fade = new OverlayFade(SetColor, shown => SceneObject.SetActive(shown));

    public OverlayStatus Status => fade.Status;

    /// <inheritdoc cref="OverlayFade.FadeIn"/>
    public void FadeIn(float showingTime) => fade.FadeIn(showingTime);

    public void FadeOut() => fade.FadeOut();

    public void SetColor(float alpha) => MeshRenderer.Material?.SetColor("_Color", OverlayFade.GreenOf(alpha));

    public override void MoveTo()
    {
        // Returning here leaves the quads of the last pass in place.
        if (!isSelfActive)
        {
            return;
        }

        PrepareVertices();

        // Nothing beyond the window is visible, however far the camera zooms out.
        var count = Math.Min((int)MathF.Round(Terrain.Scale * Terrain.ScreenGridCount), Terrain.ScreenGridCount);
        // With a ScreenGridCount of 40, a Scale of 0.5 scans 20 cells a side, and 1.5 is capped at
        // 40.
        for (var row = 0; row < count; row++)
        {
            for (var column = 0; column < count; column++)
            {
                AddIfFree(column, row);
            }
        }

        UploadQuads();
    }

    protected override void OnInitiated() => fade.Hide();

    protected override void PrepareVertices()
    {
        base.PrepareVertices();
        ClearQuads();
    }

    /// <summary>
    /// Subtracts the Position that PrepareVertices recorded, so that must run before vertices are
    /// worked out.
    /// </summary>
    protected override Vector3 VertexAt(int column, int row, float height) =>
        new Vector3(Terrain.LeftGrid + column, height, Terrain.TopGrid + row) - Position;

    protected override void Update()
    {
        if (isSelfActive)
        {
            fade.Advance(Time.DeltaTime);
        }
    }

    private void AddIfFree(int column, int row)
    {
        var (x, z) = (Terrain.LeftGrid + column, Terrain.TopGrid + row);
        // The range test stands first, so the later lookups run only for cells that pass it.
        if (TerrainUtils.IsGridInAllRange(x, z, 0)
            && Terrain.IsGridVisible(x, z)
            && Terrain.IsGridXZCanBuild(x, z)
            && Terrain.IsGridAvailable(x, z))
        {
            AddQuad(column, row, TerrainUtils.CalY(x, z));
        }
    }
}
