using Quorrel.Client.Assets.Images;
using Quorrel.Client.Batches;
using Quorrel.Sprites;

namespace Quorrel.Client.UI.WorldSprites;

/// <summary>
/// A flat picture in the world, drawn as soon as it has an image and a size. Sprites that share a texture, a shader
/// and a queue offset cost one draw call together.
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
    private Vector3 upVector = Vector3.UnitY;
    private string? shaderName;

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
            materialChanged |= field != value;
            field = value;
        }
    }

    /// <summary>If null, one that suits the image is chosen when the sprite is next drawn.</summary>
    [Exposed]
    public string? ShaderName
    {
        get => shaderName;
        set
        {
            materialChanged |= shaderName != value;
            shaderName = value;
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
            }
        }
    } = Color.White;

    [Exposed]
    public Transform? BillboardCamera { get; private set; }

    /// <summary>The image that is shown.</summary>
    public ImageRes? Res { get; private set; }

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
        else if (image != Res)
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
        Regrid();
    }

    internal RectsGroup FindGroup()
    {
        shaderName ??= Res!.isTransparent ? TransparentShader : OpaqueShader;
        return SpriteManager.Instance.GetGroup(Res!, shaderName, QueueOffset);
    }

    // A sprite that a script makes and fills in the course of a frame is seen in that frame.
    protected override void Start() => Draw();

    protected override void Update() => Draw();

    protected override void OnDisable() => renderForSprite.Disable();

    protected override void OnDestroy() => renderForSprite.Destroy();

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
        }

        renderForSprite.Refresh();
        (UvChanged, ColorChanged) = (false, false);
    }
}
