using Quorrel.Client.Assets;
using Quorrel.Client.Assets.Images;
using Quorrel.Client.Batches;

namespace Quorrel.Client.UI.WorldSprites;

/// <summary>
/// Makes sprites for the scripts, and keeps the batches in which they are drawn. As the frame's animation it moves
/// the clocks of the sprites that play on and draws the sprites that changed, so that one that does neither is not
/// visited at all.
/// </summary>
public sealed partial class SpriteManager
{
    private readonly Dictionary<(int TextureId, int ShaderId), MaterialGroup> materials = [];
    private List<MySprite> queued = [];
    private List<MySprite> drawing = [];

    public SpriteManager() => Runtime.Current.Subscribe(FramePhase.Simulation, Animate);

    [Exposed]
    public static SpriteManager Instance => Runtime.Local<SpriteManager>();

    internal SpriteClocks Clocks { get; } = new();

    [Exposed]
    public MySprite CreateSprite() => new SceneObject("Sprite").Add<MySprite>();

    [Exposed]
    public SequentialSprite CreateSequentialSprite() => new SceneObject("Seq").Add<SequentialSprite>();

    [Exposed]
    public SequentialSpriteGroup CreateSequentialSpriteGroup()
    {
        SequentialSprite sprite = CreateSequentialSprite();
        var group = sprite.SceneObject.Add<SequentialSpriteGroup>();
        group.Sprite = sprite;
        return group;
    }

    /// <summary>The batch for an image's texture under a shader, so far behind the shader's own queue.</summary>
    public RectsGroup GetGroup(ImageRes image, string shaderName, int queueOffset)
    {
        ResManager resources = ResManager.Instance
            ?? throw new InvalidOperationException("Sprites cannot be drawn before the content is registered.");
        var key = (image.textureId, resources.GetShaderId(shaderName));
        if (!materials.TryGetValue(key, out MaterialGroup? group) || group.IsDestroyed)
        {
            group?.Destroy();
            group = new MaterialGroup(ResManager.GetShader(shaderName), resources.GetTexture(image.resName));
            materials[key] = group;
        }

        return group.GetBatch(queueOffset);
    }

    public Material? GetMaterial(ImageRes image, string shaderName, int queueOffset) =>
        GetGroup(image, shaderName, queueOffset).Material;

    /// <summary>Has a sprite drawn at the end of this frame's animation; each is queued only once.</summary>
    internal void QueueDraw(MySprite sprite) => queued.Add(sprite);

    /// <summary>Drops the materials whose batches went with a scene.</summary>
    public void Clear()
    {
        foreach (var (key, group) in materials)
        {
            if (group.IsDestroyed)
            {
                group.Destroy();
                materials.Remove(key);
            }
        }
    }

    private void Animate()
    {
        Clocks.Advance(Time.DeltaTime);

        // Those that a drawing queues, as one that fails, wait for the next frame.
        (queued, drawing) = (drawing, queued);
        foreach (MySprite sprite in drawing)
        {
            try
            {
                sprite.DrawQueued();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
                sprite.Redraw();
            }
        }

        drawing.Clear();
    }
}
