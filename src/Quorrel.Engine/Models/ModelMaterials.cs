/*
 * Reads a material when a primitive first asks for it and keeps it by its index in the file, so
 * that primitives with the same material share one object and unused materials are never read.
 */
using Quorrel.Engine.Rendering.Shading;
using Gltf = SharpGLTF.Schema2;

namespace Quorrel.Engine.Models;

/// <summary>Gives each material of a glTF file a built-in shader with its base colour and texture.</summary>
internal sealed class ModelMaterials
{
    /// <summary>
    /// Indices in the file start at zero, so this key is free for the one material shared by
    /// primitives that name none.
    /// </summary>
    private const int NoMaterial = -1;

    private readonly Dictionary<int, Material> materials = [];

    /// <summary>
    /// Copied at each read, so materials added later are missing from a list taken earlier.
    /// </summary>
    public IReadOnlyList<Material> All => [.. materials.Values];

    public Material For(Gltf.Material? stored)
    {
        int index = stored?.LogicalIndex ?? NoMaterial;
        if (!materials.TryGetValue(index, out Material? material))
        {
            materials[index] = material = Read(stored);
        }

        return material;
    }

    private static Material Read(Gltf.Material? stored)
    {
        // The first match wins: a material both blended and unlit becomes transparent, and a
        // missing one falls through to diffuse.
        var material = new Material(Shader.Find(stored switch
        {
            { Alpha: Gltf.AlphaMode.BLEND } => ShaderLibrary.TransparentName,
            { Unlit: true } => ShaderLibrary.UnlitName,
            _ => ShaderLibrary.DiffuseName,
        }));
        material.Name = stored?.Name ?? material.Name;
        if (stored?.FindChannel("BaseColor") is { } channel)
        {
            material.Color = FileSpace.Color(channel.Color);
            material.MainTexture = channel.Texture?.PrimaryImage is { } image ? ReadTexture(image) : null;
        }

        return material;
    }

    private static Texture ReadTexture(Gltf.Image image)
    {
        var texture = Texture.Decode(image.Content.Content.ToArray());
        (texture.Name, texture.Wrap, texture.Mipmaps) = (image.Name, TextureWrap.Repeat, true);
        return texture;
    }
}
