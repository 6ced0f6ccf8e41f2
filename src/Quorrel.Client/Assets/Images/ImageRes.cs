using Quorrel.Toolkit.Sprites;

namespace Quorrel.Client.Assets.Images;

/// <summary>One image, or one sprite of an atlas, described well enough to draw it.</summary>
public sealed class ImageRes
{
    /// <summary>The name of the image, or of the atlas's texture.</summary>
    public readonly string resName;

    /// <summary>The sprite's name; null for a whole image.</summary>
    public readonly string? atlasResName;

    /// <summary>A small number that an image and all its sprites share.</summary>
    public readonly int textureId;

    public readonly int wholeWidth;
    public readonly int wholeHeight;
    public readonly bool isTransparent;
    public readonly bool isResInside;
    public readonly AtlasSprite? spriteData;

    private Vector2[]? uv;
    private Vector2[]? uvFlipX;
    private Vector2[]? uvFlipY;
    private Vector2[]? uvFlipXY;
    private string? prefabName;

    public ImageRes(
        string resName, int wholeWidth, int wholeHeight, bool isTransparent, bool isResInside, AtlasSprite? spriteData)
    {
        this.resName = resName;
        this.wholeWidth = wholeWidth;
        this.wholeHeight = wholeHeight;
        this.isTransparent = isTransparent;
        this.isResInside = isResInside;
        this.spriteData = spriteData;
        atlasResName = spriteData?.Name;
        textureId = Runtime.Local<TextureNumbers>().Of(resName);
        if (spriteData is not { } sprite)
        {
            (UWidth, VHeight) = (1, 1);
        }
        else if (wholeWidth == 0 || wholeHeight == 0)
        {
            (U, V, UWidth, VHeight) = (sprite.X, sprite.Y, sprite.Width, sprite.Height);
        }
        else
        {
            // A sprite is measured from the top, a texture coordinate from the bottom.
            U = (float)sprite.X / wholeWidth;
            V = 1 - ((float)(sprite.Y + sprite.Height) / wholeHeight);
            UWidth = (float)sprite.Width / wholeWidth;
            VHeight = (float)sprite.Height / wholeHeight;
        }
    }

    public float U { get; }

    public float V { get; }

    public float UWidth { get; }

    public float VHeight { get; }

    public float URight => U + UWidth;

    /// <summary>The edge opposite <see cref="V"/>, which on the texture is the upper one.</summary>
    public float VBottom => V + VHeight;

    public int width => spriteData?.Width ?? wholeWidth;

    public int height => spriteData?.Height ?? wholeHeight;

    /// <summary>The width before the transparent margin was trimmed off.</summary>
    public int OriginWidth => width + PaddingLeft + PaddingRight;

    public int OriginHeight => height + PaddingTop + PaddingBottom;

    public int PaddingLeft => spriteData?.PaddingLeft ?? 0;

    public int PaddingRight => spriteData?.PaddingRight ?? 0;

    public int PaddingTop => spriteData?.PaddingTop ?? 0;

    public int PaddingBottom => spriteData?.PaddingBottom ?? 0;

    /// <summary>How far the trimmed picture's centre lies right of the untrimmed one's.</summary>
    public float OffsetX => (PaddingLeft - PaddingRight) * 0.5f;

    public float OffsetY => (PaddingBottom - PaddingTop) * 0.5f;

    /// <summary>The template that carries the image's atlas.</summary>
    public string PrefabName => prefabName ??= AtlasTemplateOf(resName);

    public static string AtlasTemplateOf(string imageName) => ContentNames.AtlasTemplateOf(imageName);

    /// <summary>The registered image of each name, or null in its place.</summary>
    public static ImageRes?[] Get(string[] names) =>
        Array.ConvertAll(names, static name => ResManager.Instance?.GetImage(name));

    /// <summary>
    /// The texture coordinates of a quad's corners: lower left, lower right, upper left, upper right. The array is
    /// shared and must not be changed.
    /// </summary>
    public Vector2[] GetUV(bool flipX, bool flipY) => (flipX, flipY) switch
    {
        (false, false) => GetUV(),
        (true, false) => GetUVFlipX(),
        (false, true) => GetUVFlipY(),
        (true, true) => GetUVFlipXY(),
    };

    public Vector2[] GetUV() => uv ??= Corners(U, URight, V, VBottom);

    public Vector2[] GetUVFlipX() => uvFlipX ??= Corners(URight, U, V, VBottom);

    public Vector2[] GetUVFlipY() => uvFlipY ??= Corners(U, URight, VBottom, V);

    public Vector2[] GetUVFlipXY() => uvFlipXY ??= Corners(URight, U, VBottom, V);

    private static Vector2[] Corners(float left, float right, float lower, float upper) =>
        [new(left, lower), new(right, lower), new(left, upper), new(right, upper)];

    /// <summary>Gives each image a number, whatever the case of its name.</summary>
    private sealed class TextureNumbers
    {
        private readonly Dictionary<string, int> textureIds = new(StringComparer.OrdinalIgnoreCase);
        private int currentTextureId;

        public int Of(string image)
        {
            if (!textureIds.TryGetValue(image, out int id))
            {
                textureIds[image] = id = currentTextureId++;
            }

            return id;
        }
    }
}
