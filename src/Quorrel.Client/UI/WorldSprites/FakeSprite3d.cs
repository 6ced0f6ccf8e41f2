using Quorrel.Client.Assets.Images;

namespace Quorrel.Client.UI.WorldSprites;

/// <summary>
/// Gives a sprite the look of depth by showing one of several views, chosen by the object's height on the screen:
/// the first at the top, the last at the bottom.
/// </summary>
public sealed class FakeSprite3d : Component
{
    /// <summary>The main camera, if none is set.</summary>
    public Camera? faceCamera;

    private ImageRes?[] res = [];
    private MySprite? sprite;

    /// <summary>The viewport height at which the last view is reached.</summary>
    [Exposed]
    public float LowY { get; set; } = 0.1f;

    /// <summary>The viewport height by which the first view is reached.</summary>
    [Exposed]
    public float HighY { get; set; } = 0.9f;

    [Exposed]
    public void Initiate(MySprite sprite, string[] names)
    {
        (this.sprite, res) = (sprite, Array.ConvertAll(names, ImageResGroup.Find));
        sprite.SetRes(res.FirstOrDefault());
    }

    /// <summary>Forgets the views; the sprite keeps the one that it shows.</summary>
    [Exposed]
    public void Clear() => res = [];

    protected override void Update()
    {
        if (res.Length == 0 || !sprite.Exists() || (faceCamera.OrNull() ?? Camera.Main) is not { } camera)
        {
            return;
        }

        float band = (HighY - LowY) / res.Length;
        int fromBottom = (int)(((camera.WorldToViewport(Transform.Position).Y - LowY) / band) + 0.5f);
        sprite.SetRes(res[res.Length - 1 - Math.Clamp(fromBottom, 0, res.Length - 1)]);
    }
}
