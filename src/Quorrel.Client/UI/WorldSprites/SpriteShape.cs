using Quorrel.Client.Assets.Images;

namespace Quorrel.Client.UI.WorldSprites;

/// <summary>
/// A sprite's grid, size rule and mirroring, and the points and texture coordinates that follow from them for an
/// image. It is read only when one of them changes; the sprite keeps it apart from what it reads at every frame, so
/// that a crowd of sprites costs fewer bytes of memory a frame.
/// </summary>
internal sealed class SpriteShape
{
    /// <summary>The unit quad that every sprite of a single quad shares.</summary>
    private static readonly Vector3[] Quad = SpriteGrid.Single.UnitPoints();

    private SizeSetter sizeSetter = new();
    private Vector3[] quads = Quad;

    public SpriteGrid Grid { get; private set; } = SpriteGrid.Single;

    /// <summary>The grid's points in the object's space.</summary>
    public Vector3[] Points { get; private set; } = new Vector3[Quad.Length];

    /// <summary>For a single quad, an array that the image shares with all its sprites.</summary>
    public Vector2[] UV { get; private set; } = [];

    public bool FlipX { get; private set; }

    public bool FlipY { get; private set; }

    public ref SizeSetter Size => ref sizeSetter;

    /// <summary>Takes another grid; false if it is the one it has.</summary>
    public bool SetGrid(SpriteGrid grid)
    {
        if (grid == Grid)
        {
            return false;
        }

        Grid = grid;
        quads = grid == SpriteGrid.Single ? Quad : grid.UnitPoints();
        (Points, UV) = (new Vector3[grid.Points], new Vector2[grid.Points]);
        return true;
    }

    /// <summary>Mirrors the picture; false if it was already so.</summary>
    public bool Mirror(bool acrossX, bool acrossY)
    {
        if ((FlipX, FlipY) == (acrossX, acrossY))
        {
            return false;
        }

        (FlipX, FlipY) = (acrossX, acrossY);
        return true;
    }

    /// <summary>
    /// Lays the grid over the trimmed picture, at its place within the untrimmed one. False without a size rule, or
    /// when the points stay where they were.
    /// </summary>
    public bool Fit(ImageRes image)
    {
        if (!sizeSetter.Update(image))
        {
            return false;
        }

        var offset = new Vector3(FlipX ? -image.OffsetX : image.OffsetX, FlipY ? -image.OffsetY : image.OffsetY, 0);
        var pixels = new Vector3(image.width, image.height, 1);
        bool moved = false;
        for (int point = 0; point < quads.Length; point++)
        {
            Vector3 fitted = ((quads[point] * pixels) + offset) * sizeSetter.scale;
            moved |= fitted != Points[point];
            Points[point] = fitted;
        }

        return moved;
    }

    /// <summary>Takes the image's texture coordinates, as mirrored, spread over the grid.</summary>
    public void TakeUV(ImageRes image)
    {
        Vector2[] corners = image.GetUV(FlipX, FlipY);
        if (Grid == SpriteGrid.Single)
        {
            UV = corners;
        }
        else
        {
            Grid.Spread(corners[0], corners[^1], UV);
        }
    }
}
