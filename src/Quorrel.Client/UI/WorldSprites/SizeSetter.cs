using Quorrel.Client.Assets.Images;

namespace Quorrel.Client.UI.WorldSprites;

/// <summary>The rule by which a sprite's size in the world follows from its image's size in pixels.</summary>
public struct SizeSetter
{
    // Not zero, so that a matrix made from the scale can be inverted.
    private const float FlatScale = 1e-7f;

    public Type type;
    public float width = 1;
    public float height = 1;

    /// <summary>World units to a pixel.</summary>
    public Vector3 scale = new(1, 1, FlatScale);

    public SizeSetter()
    {
    }

    /// <summary>Which of the values is given; the others follow from it.</summary>
    public enum Type
    {
        None,
        PixelRateX,
        PixelRateY,
        WidthConstrain,
        HeightConstrain,
        WidthHeight,
    }

    public readonly bool IsReady => type != Type.None;

    public void SetPixelRateX(float rate) => (type, scale.X) = (Type.PixelRateX, rate);

    public void SetPixelRateY(float rate) => (type, scale.Y) = (Type.PixelRateY, rate);

    public void WidthConstrain(float width) => (type, this.width) = (Type.WidthConstrain, width);

    public void HeightConstrain(float height) => (type, this.height) = (Type.HeightConstrain, height);

    public void WidthHeight(float width, float height) =>
        (type, this.width, this.height) = (Type.WidthHeight, width, height);

    /// <summary>Works out the other values for an image, its trimmed margin included; false without a rule.</summary>
    public bool Update(ImageRes image)
    {
        if (!IsReady)
        {
            return false;
        }

        (float across, float up) = (image.OriginWidth, image.OriginHeight);
        (scale.X, scale.Y) = type switch
        {
            Type.PixelRateX => (scale.X, scale.X),
            Type.PixelRateY => (scale.Y, scale.Y),
            Type.WidthConstrain => (width / across, width / across),
            Type.HeightConstrain => (height / up, height / up),
            _ => (width / across, height / up),
        };
        width = type is Type.WidthConstrain or Type.WidthHeight ? width : scale.X * across;
        height = type is Type.HeightConstrain or Type.WidthHeight ? height : scale.Y * up;
        return true;
    }
}
