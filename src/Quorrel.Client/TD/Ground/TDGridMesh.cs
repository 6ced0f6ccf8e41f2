/*
 * Draws one quad for each cell and leaves visibility to an OverlayFade, which works through the
 * callbacks given in the constructor. TDTerrain calls FadeIn and then MoveTo, which rebuilds the
 * quads for the map's current size.
 */
using Quorrel.Client.Terrain;

namespace Quorrel.Client.TD.Ground;

/// <summary>The fading green grid over every cell of the battlefield.</summary>
public sealed class TDGridMesh : TDDynamicMesh
{
    private readonly OverlayFade fade;

    public TDGridMesh() => fade = new OverlayFade(SetColor, shown => SceneObject.SetActive(shown));

    public OverlayStatus Status => fade.Status;

    /// <inheritdoc cref="OverlayFade.FadeIn"/>
    public void FadeIn(float showingTime) => fade.FadeIn(showingTime);

    public void FadeOut() => fade.FadeOut();

    public void SetColor(float alpha) => MeshRenderer.Material?.SetColor("_Color", OverlayFade.GreenOf(alpha));

    public override void MoveTo()
    {
        PrepareVertices(margin: 0);
        UploadQuads();
    }

    /// <summary>
    /// Builds no quads: they wait for MoveTo, when the grid is shown.
    /// </summary>
    protected override void OnInitiated() => fade.Hide();

    protected override void Update() => fade.Advance(Time.DeltaTime);
}
