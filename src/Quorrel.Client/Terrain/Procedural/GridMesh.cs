/*
 * Lays one quad on the ground over each map cell of the terrain's window that is both visible and
 * available. MoveTo rebuilds them all, and PrepareVertices must run first, since VertexAt places
 * corners from the first cell and the position it stores. The fade runs apart from this: Update
 * advances it and it sets the material's colour through SetColor, so a change of opacity needs no
 * rebuild.
 */
namespace Quorrel.Client.Terrain.Procedural;

/// <summary>The fading red overlay on the cells that the player may still use.</summary>
public sealed class GridMesh : DynamicMesh
{
    private readonly OverlayFade fade;
    private int leftGrid;
    private int topGrid;

    public GridMesh() => fade = new OverlayFade(SetColor, shown => SceneObject.SetActive(shown));

    public OverlayStatus Status => fade.Status;

    /// <inheritdoc cref="OverlayFade.FadeIn"/>
    public void FadeIn(float showingTime) => fade.FadeIn(showingTime);

    public void FadeOut() => fade.FadeOut();

    public void SetColor(float alpha) =>
        MeshRenderer.OwnMaterial.SetColor("_Color", Color.Red.WithAlpha(OverlayFade.AlphaOf(alpha)));

    public override void MoveTo(int leftSub, int topSub)
    {
        PrepareVertices(leftSub, topSub);
        // Rounded because a product such as 2.9999998 would be cut to 2 by the cast alone and lose
        // a row.
        var rows = (int)MathF.Round(Terrian.Zoom * Terrian.GridHeight);
        var columns = (int)MathF.Round(Terrian.Zoom * Terrian.GridWidth);
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var (x, z) = (leftGrid + column, topGrid + row);
                if (Terrian.IsGridVisible(x, z) && Terrian.IsGridAvailable(x, z))
                {
                    AddQuad(column, row);
                }
            }
        }

        UploadQuads();
    }

    protected override void OnInitiated() => fade.Hide();

    protected override void PrepareVertices(int leftSub, int topSub)
    {
        base.PrepareVertices(leftSub, topSub);
        (leftGrid, topGrid) = (Terrian.GridOf(leftSub), Terrian.GridOf(topSub));
    }

    protected override Vector3 VertexAt(int column, int row, float height)
    {
        // Counted from the world's origin, as CalY expects: with leftGrid 3, column 2 lies five
        // cell sizes along x. Subtracting Position then makes the corner relative to the terrain.
        var (x, z) = (Terrian.OriginUnitSize * (leftGrid + column), Terrian.OriginUnitSize * (topGrid + row));
        return new Vector3(x, Terrian.CalY(x, z), z) - Position;
    }

    protected override void Update() => fade.Advance(Time.DeltaTime);
}
