namespace Quorrel.Engine.Rendering.Textures;

/// <summary>How a texture is read between its pixels.</summary>
public enum TextureFilter
{
    Point,
    Bilinear,
    Trilinear,
}
