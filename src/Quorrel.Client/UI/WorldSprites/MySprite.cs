using System.Diagnostics.CodeAnalysis;
using Quorrel.Client.Assets.Images;
using Quorrel.Client.Batches;
using Quorrel.Sprites;

namespace Quorrel.Client.UI.WorldSprites;

/// <summary>
/// A flat picture in the world, drawn as soon as it has an image and a size. Sprites that share a texture, a shader
/// and a queue offset cost one draw call together. A sprite is visited in a frame only if something about it changed
/// (the sprite manager draws it then) or it faces a camera or has a mesh of its own; its batch follows its moves.
/// </summary>
public partial class MySprite : Component
{
    private const string TransparentShader = "Custom/SpriteTransparent";
    private const string OpaqueShader = "Unlit/Texture";

    // The shape lives apart, since it is read only when it changes: the fields that each frame reads then take fewer
    // cache lines, which a crowd of sprites pays for in every frame.
    private readonly SpriteShape shape;
    private RenderForSprite renderForSprite;
    private bool materialChanged;
    private bool isSized;
    private bool isQueued;

    // The shape's mirroring, read here when a frame shows the next picture; and whether the shape has yet to take
    // the picture's texture coordinates, which the batch got without it.
    private bool flipX;
    private bool flipY;
    private bool isUvStale;
    private Vector3 upVector = Vector3.UnitY;
    private string? shaderName;
    private ImageRes? res;

    public MySprite()
    {
        // In this order, so that the sprite and its batch's part of it lie side by side in memory.
        renderForSprite = new BatchForSprite(this);
        shape = new SpriteShape();
    }

    /// <summary>How far a billboard leans clockwise, in radians.</summary>
    [Exposed]
    public float Angle
    {
        get;
        set
        {
            field = value;
            upVector = new Vector3(MathF.Sin(value), MathF.Cos(value), 0);
        }
    }

    /// <summary>Added to the shader's render queue; not negative.</summary>
    [Exposed]
    public int QueueOffset
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (field != value)
            {
                (field, materialChanged) = (value, true);
                Redraw();
            }
        }
    }

    /// <summary>If null, one that suits the image is chosen when the sprite is next drawn.</summary>
    [Exposed]
    public string? ShaderName
    {
        get => shaderName;
        set
        {
            if (shaderName != value)
            {
                (shaderName, materialChanged) = (value, true);
                Redraw();
            }
        }
    }

    [Exposed]
    public Color Color
    {
        get;
        set
        {
            const float LeastSquaredChange = 1e-10f;
            if (Vector4.DistanceSquared(field.ToVector(), value.ToVector()) >= LeastSquaredChange)
            {
                (field, ColorChanged) = (value, true);
                Redraw();
            }
        }
    } = Color.White;

    [Exposed]
    public Transform? BillboardCamera { get; private set; }

    /// <summary>The image that is shown.</summary>
    public ImageRes? Res
    {
        get
        {
            CatchUp();
            return res;
        }

        private set => res = value;
    }

    internal bool UvChanged { get; private set; }

    internal bool ColorChanged { get; private set; } = true;

    [Exposed]
    public void SetRes(string name) => SetRes(ImageResGroup.Find(name));

    /// <summary>Shows an image. Null is an error in the log, and the former one stays.</summary>
    [Exposed]
    public void SetRes(ImageRes? image)
    {
        if (image is null)
        {
            Logger.LogError("Null res!");
        }
        else if (image == Res)
        {
        }
        else if (IsAlike(image) && renderForSprite.TryShowAlike(image.GetUV(flipX, flipY)))
        {
            // As each picture of an animation: nothing but the texture coordinates change.
            (Res, isUvStale) = (image, true);
            LookChanged();
        }
        else
        {
            materialChanged |= image.textureId != Res?.textureId;
            (Res, UvChanged) = (image, true);
            UpdateSize();
        }
    }

    /// <summary>Keeps the sprite facing a camera from now on; null ends that.</summary>
    [Exposed]
    public void SetBillboard(Transform? camera)
    {
        BillboardCamera = camera;
        FollowFrames();
        if (camera is not null)
        {
            UpdateBillboard(camera);
        }
    }

    /// <summary>Faces a camera once.</summary>
    [Exposed]
    public void UpdateBillboard(Transform camera) =>
        Transform.Rotation = Rotations.Look(camera.Forward, camera.TransformDirection(upVector));

    /// <summary>Takes the sprite out of its batch for good, and gives it a mesh of its own.</summary>
    [Exposed]
    public void ChangeToMesh(bool needUV2)
    {
        if (renderForSprite is MeshForSprite)
        {
            return;
        }

        renderForSprite.Destroy();
        renderForSprite = new MeshForSprite(this, needUV2);
        materialChanged = true;
        FollowFrames();
        Regrid();
    }

    /// <summary>
    /// Where the texture coordinates of a picture that <see cref="IsAlike"/> the shown one would go, with the mirroring
    /// that they take; false while the sprite waits to be drawn or has no batch.
    /// </summary>
    private protected bool TryGetAlikeTarget(
        [NotNullWhen(true)] out RectsGroup? batch, out int start, out bool acrossX, out bool acrossY)
    {
        (acrossX, acrossY) = (flipX, flipY);
        (batch, start) = (null, RectsGroup.NoIndex);
        return Res is not null && isSized && !UvChanged && !materialChanged && !isQueued
            && renderForSprite.TryGetUvStart(out batch, out start);
    }

    /// <summary>Shows a picture whose texture coordinates the batch has already got.</summary>
    private protected void ShowAlike(ImageRes image) => (res, isUvStale) = (image, true);

    /// <summary>Takes what was shown meanwhile without the sprite, before anything about the picture is read.</summary>
    private protected virtual void CatchUp()
    {
    }

    /// <summary>Whether the sprite is drawn, and the image would give it the same material and points.</summary>
    private bool IsAlike(ImageRes image) =>
        Res is { } shown && isSized && !UvChanged && !materialChanged && !isQueued && FitsAlike(image, shown);

    /// <summary>Whether two images have one texture, and give a sprite the same points.</summary>
    internal static bool FitsAlike(ImageRes image, ImageRes other) =>
        image.textureId == other.textureId
        && (image.width, image.height, image.PaddingLeft, image.PaddingRight, image.PaddingTop, image.PaddingBottom)
            == (other.width, other.height, other.PaddingLeft, other.PaddingRight, other.PaddingTop,
                other.PaddingBottom);

    internal RectsGroup FindGroup()
    {
        shaderName ??= Res!.isTransparent ? TransparentShader : OpaqueShader;
        return SpriteManager.Instance.GetGroup(Res!, shaderName, QueueOffset);
    }

    /// <summary>Has the sprite drawn in this frame's animation, or in the next frame's if that is over.</summary>
    internal void Redraw()
    {
        if (!isQueued)
        {
            isQueued = true;
            SpriteManager.Instance.QueueDraw(this);
            LookChanged();
        }
    }

    /// <summary>Something changed that decides whether a picture can be shown by <see cref="ShowAlike"/>.</summary>
    internal virtual void LookChanged()
    {
    }

    /// <summary>Draws what changed since the sprite was queued, if it is still on.</summary>
    internal void DrawQueued()
    {
        isQueued = false;
        if (IsActiveAndEnabled)
        {
            Draw();
        }

        LookChanged();
    }

    protected override void Awake() => FollowFrames();

    // A sprite that a script makes and fills in the course of a frame is seen in that frame.
    protected override void Start() => Draw();

    protected override void Update() => Draw();

    protected override void OnEnable() => Redraw();

    protected override void OnDisable() => renderForSprite.Disable();

    protected override void OnDestroy() => renderForSprite.Destroy();

    /// <summary>Takes the per-frame step only where the sprite has something to do in every frame.</summary>
    private void FollowFrames() =>
        Steps = BillboardCamera is not null || renderForSprite is MeshForSprite ? FrameSteps.Update : FrameSteps.None;

    private void Draw()
    {
        if (Res is null || !isSized)
        {
            return;
        }

        if (materialChanged)
        {
            renderForSprite.UpdateMaterial();
            materialChanged = false;
        }

        if (BillboardCamera.Exists())
        {
            UpdateBillboard(BillboardCamera);
        }

        if (UvChanged)
        {
            shape.TakeUV(Res);
            isUvStale = false;
        }

        renderForSprite.Refresh();
        (UvChanged, ColorChanged) = (false, false);
    }
}
