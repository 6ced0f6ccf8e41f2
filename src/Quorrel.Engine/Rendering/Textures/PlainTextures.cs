/*
 * Builds four shared one-pixel textures along with each instance and finds them by exact,
 * case-sensitive name. White has its own property because Texture.White hands it out directly;
 * Find tries it first and gives null for an unknown name.
 */
namespace Quorrel.Engine.Rendering.Textures;

/// <summary>The one-pixel textures that stand in where a material sets none.</summary>
internal sealed class PlainTextures
{
    public static PlainTextures Current => Runtime.Local<PlainTextures>();

    public Texture White { get; } = Make("white", new Color32(255, 255, 255, 255));

    private Texture[] Others { get; } =
    [
        Make("black", new Color32(0, 0, 0, 255)),
        Make("grey", new Color32(128, 128, 128, 255)),
        Make("clear", new Color32(0, 0, 0, 0)),
    ];

    public Texture? Find(string name) => name == White.Name ? White : Array.Find(Others, plain => plain.Name == name);

    private static Texture Make(string name, Color32 color) => new(1, 1, [color]) { Name = name };
}
