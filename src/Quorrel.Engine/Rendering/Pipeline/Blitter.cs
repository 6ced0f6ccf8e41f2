using Quorrel.Engine.Rendering.Shading;

namespace Quorrel.Engine.Rendering.Pipeline;

/// <summary>Draws the quad that covers a whole target.</summary>
internal sealed class Blitter(RenderContext context)
{
    private readonly PropertyBlock block = new();

    private Mesh Quad => field ??= MakeQuad();

    public void Copy(Texture source, RenderTexture? destination)
    {
        destination ??= context.CurrentPicture;
        if (source is RenderTexture rendered && destination.Samples == 1 && rendered.Format == destination.Format
            && (source.Width, source.Height) == (destination.Width, destination.Height))
        {
            rendered.Prepare(context);
            destination.Prepare(context);
            context.Device.CopyColor(rendered, destination);
            return;
        }

        Cover(source, destination, material: null, [ShaderLibrary.Current.Copy]);
    }

    public void Draw(
        Texture? source, RenderTexture? destination, Material material, int pass, ReadOnlySpan<Vector3> cornerRays)
    {
        ReadOnlySpan<ShaderPass> passes = ShaderLibrary.Current.Error.Passes;
        if (material.Shader.OrNull() is { } shader)
        {
            passes = pass == Graphics.AllPasses ? shader.Passes
                : (uint)pass < shader.PassCount ? shader.Passes.AsSpan(pass, 1)
                : throw new ArgumentOutOfRangeException(nameof(pass), $"\"{shader.Name}\" has no pass {pass}.");
        }

        if (!cornerRays.IsEmpty)
        {
            Quad.SetNormals(cornerRays);
        }

        Cover(source, destination ?? context.CurrentPicture, material, passes);
    }

    /// <summary>
    /// Draws a picture through a material's first pass, as the camera's last step, which is no draw of the scene's
    /// and so does not count in the statistics: the multisampled copy that it stands in for does not either.
    /// </summary>
    public void Finish(Texture source, RenderTexture destination, Material material) =>
        Cover(source, destination, material, material.Shader!.Passes.AsSpan(0, 1), counts: false);

    private static Mesh MakeQuad()
    {
        var quad = new Mesh { Name = "Full screen" };
        quad.SetVertices([new(-1, -1, 0), new(1, -1, 0), new(1, 1, 0), new(-1, 1, 0)]);
        quad.SetUV([new(0, 0), new(1, 0), new(1, 1), new(0, 1)]);
        quad.SetTriangles([0, 2, 1, 0, 3, 2]);
        return quad;
    }

    private void Cover(
        Texture? source, RenderTexture destination, Material? material, ReadOnlySpan<ShaderPass> passes,
        bool counts = true)
    {
        // The quad is in clip space already, which lets a shader for surfaces cover a target too.
        context.Globals.Matrices[Uniforms.ViewProjection] = Matrix4x4.Identity;
        block.SetTexture(Material.MainTextureName, source);
        Quad.Prepare(context);
        context.SetTarget(destination);
        foreach (ShaderPass pass in passes)
        {
            context.SetPass(new PassChoice(pass, ShaderVariant.Single, pass.State.Covering, material, block));
            context.Draw(Quad, submesh: 0, [Matrix4x4.Identity], counts: counts);
        }
    }
}
