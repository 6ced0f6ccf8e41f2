/*
 * Reuses render textures of equal shape by moving them between a lent set and an idle list.
 * EndFrame advances the frame count that dates each return.
 */
namespace Quorrel.Engine.Rendering.Textures;

/// <summary>Lends out temporary render textures, and destroys those that nobody has wanted for a while.</summary>
internal sealed class RenderTexturePool
{
    private const int IdleFramesKept = 8;

    private readonly List<(RenderTexture Texture, int Since)> idle = [];
    private readonly HashSet<RenderTexture> lent = [];
    private int frame;

    public RenderTexture Rent(RenderTextureShape shape)
    {
        RenderTexture texture = TakeIdle(shape) ?? new RenderTexture(shape) { Name = "Temporary" };
        // An earlier borrower may have changed these settings.
        texture.Filter = texture.Format == RenderTextureFormat.Depth ? TextureFilter.Point : TextureFilter.Bilinear;
        texture.Wrap = TextureWrap.Clamp;
        texture.Create();
        lent.Add(texture);
        return texture;
    }

    public void Return(RenderTexture? texture)
    {
        // A second return finds nothing in the set, so one texture cannot become idle twice and
        // reach two borrowers.
        if (texture is not null && lent.Remove(texture))
        {
            idle.Add((texture, frame));
        }
    }

    public void EndFrame()
    {
        frame++;
        // Returns are appended, so the oldest is in front. One returned at frame 10 goes when the
        // count reaches 19.
        while (idle.Count > 0 && frame - idle[0].Since > IdleFramesKept)
        {
            idle[0].Texture.OrNull()?.DestroyNow();
            idle.RemoveAt(0);
        }
    }

    private RenderTexture? TakeIdle(RenderTextureShape shape)
    {
        // Searching from the newest lets older spares expire.
        for (int i = idle.Count - 1; i >= 0; i--)
        {
            RenderTexture texture = idle[i].Texture;
            if (texture.Shape == shape && texture.IsAlive)
            {
                idle.RemoveAt(i);
                return texture;
            }
        }

        return null;
    }
}
