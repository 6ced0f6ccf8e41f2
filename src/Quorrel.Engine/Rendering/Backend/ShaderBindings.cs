using Quorrel.Engine.Collections;
using Quorrel.Engine.Rendering.Pipeline;
using Quorrel.Engine.Rendering.Shading;

namespace Quorrel.Engine.Rendering.Backend;

/// <summary>
/// Tells a device the value of each uniform of the coming draws: the property block's, else the material's, else
/// the shader's default, else the global one.
/// </summary>
public sealed class ShaderBindings
{
    private readonly RenderContext context;
    private readonly GrowingArray<ShaderValues> sources = new();

    internal ShaderBindings(RenderContext context) => this.context = context;

    public Vector4 GetVector(string name)
    {
        foreach (ShaderValues source in sources.Span)
        {
            if (source.Vectors.TryGetValue(name, out Vector4 value))
            {
                return value;
            }
        }

        return Vector4.Zero;
    }

    public Matrix4x4 GetMatrix(string name)
    {
        foreach (ShaderValues source in sources.Span)
        {
            if (source.Matrices.TryGetValue(name, out Matrix4x4 value))
            {
                return value;
            }
        }

        return Matrix4x4.Identity;
    }

    /// <summary>A live texture whose copy on the device is up to date.</summary>
    public Texture GetTexture(string name)
    {
        Texture texture = FindTexture(name) ?? Texture.White;
        texture.Prepare(context);
        return texture;
    }

    internal void Select(PropertyBlock? block, Material? material, Shader shader)
    {
        sources.Clear();
        if (block is not null)
        {
            sources.Add(block.Values);
        }

        if (material is not null)
        {
            sources.Add(material.Values);
        }

        sources.Add(shader.Defaults);
        sources.Add(context.Globals);
    }

    private Texture? FindTexture(string name)
    {
        foreach (ShaderValues source in sources.Span)
        {
            if (source.Textures.TryGetValue(name, out Texture? texture) && texture.IsAlive)
            {
                return texture;
            }
        }

        return null;
    }
}
