using Quorrel.Engine.Rendering.Shading;

namespace Quorrel.Engine.Rendering.Pipeline;

/// <summary>Tells lit shaders about the sun, and draws the map of its shadows.</summary>
internal sealed class Sunlight(RenderContext context)
{
    private static readonly Matrix4x4 ClipToTexture =
        Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f));

    private readonly DrawList casters = new(context);
    private RenderTexture? rented;

    /// <summary>Sets the light's global values for a camera. They hold until <see cref="Finish"/>.</summary>
    /// <param name="receivers">The box around the lit surfaces that the camera sees.</param>
    public void Prepare(Camera camera, in Bounds receivers)
    {
        Light? sun = context.Lights.Count > 0 ? context.Lights[^1] : null;
        PublishColors(sun);

        // Shaders read the map even when there are no shadows, so there is always one.
        bool hasShadows = sun is { ShadowStrength: > 0 } && camera.RenderingPath == RenderingPath.Full;
        int size = hasShadows ? context.Device.ShadowMapSize : 1;
        Finish();
        RenderTexture map = rented = RenderTexture.Rent(size, size, format: RenderTextureFormat.Shadow);
        context.Globals.SetTexture(Uniforms.ShadowMap, map);
        context.Globals.Vectors[Uniforms.Shadow] = Vector4.Zero;
        if (hasShadows && sun is not null)
        {
            var view = ShadowView.Fit(camera, sun, receivers, size);
            GatherCasters(camera, sun.Transform.Forward, receivers.Min.Y, new Frustum(view.ViewProjection));
            DrawCasters(view.ViewProjection, map);
            context.Globals.Matrices[Uniforms.ShadowMatrix] = view.ViewProjection * ClipToTexture;
            context.Globals.Vectors[Uniforms.Shadow] = new Vector4(sun.ShadowStrength, view.TexelSize, 1f / size, 0);
        }
    }

    /// <summary>Gives the shadow map back to the pool.</summary>
    public void Finish()
    {
        RenderTexture.Return(rented);
        rented = null;
    }

    /// <summary>The box around an object and its shadow, as far down as the floor.</summary>
    private static Bounds WithShadow(in Bounds caster, Vector3 rays, float floor)
    {
        Vector3 fall = rays * Math.Max((floor - caster.Max.Y) / rays.Y, 0);
        return new Bounds(caster.Center + (fall / 2), caster.Size + Vector3.Abs(fall));
    }

    private void PublishColors(Light? sun)
    {
        ShaderValues globals = context.Globals;
        globals.Vectors[Uniforms.LightDirection] = new Vector4(-(sun?.Transform.Forward ?? Light.DefaultDirection), 0);
        globals.SetColor(Uniforms.LightColor, sun is null ? Light.DefaultColor : sun.Color * sun.Intensity);
        globals.SetColor(Uniforms.SkyColor, sun?.SkyColor ?? Light.DefaultSkyColor);
        globals.SetColor(Uniforms.GroundColor, sun?.GroundColor ?? Light.DefaultGroundColor);
    }

    private void GatherCasters(Camera camera, Vector3 rays, float floor, in Frustum mapped)
    {
        casters.Clear();
        var seen = new Frustum(camera.ViewMatrix * camera.ProjectionMatrix);
        foreach (Renderer renderer in context.Renderers.Members)
        {
            if (renderer is not { CastsShadows: true, Material.Shader.CastsShadows: true }
                || !Layers.IsInMask(renderer.SceneObject.Layer, camera.CullingMask))
            {
                continue;
            }

            Bounds bounds = renderer.CullingBounds;
            if (mapped.MayShow(bounds) && (rays.Y >= 0 || seen.MayShow(WithShadow(bounds, rays, floor)))
                && renderer.MeshFor(camera).OrNull() is { } mesh && mesh.Prepare(context))
            {
                Add(renderer, mesh);
            }
        }
    }

    private void DrawCasters(in Matrix4x4 viewProjection, RenderTexture map)
    {
        context.Globals.Matrices[Uniforms.ViewProjection] = viewProjection;
        Graphics.Clear(map, color: null, depth: 1);
        casters.Flush();
    }

    private void Add(Renderer renderer, Mesh mesh)
    {
        ReadOnlySpan<Material?> materials = renderer.MaterialSlots;
        for (int submesh = 0; submesh < Math.Min(materials.Length, mesh.SubmeshCount); submesh++)
        {
            if (materials[submesh]?.Shader.OrNull() is { CastsShadows: true } shader)
            {
                // Plain casters go without their materials, so that more of them share a draw.
                Material? material = shader.ShadowPass is null ? null : materials[submesh];
                ShaderPass pass = shader.ShadowPass ?? ShaderLibrary.Current.ShadowCaster;
                casters.AddOpaque(new DrawItem(renderer, mesh, submesh, material, shader, pass), 0, 0);
            }
        }
    }
}
