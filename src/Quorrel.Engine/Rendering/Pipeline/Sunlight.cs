using Quorrel.Engine.Collections;
using Quorrel.Engine.Rendering.Shading;

namespace Quorrel.Engine.Rendering.Pipeline;

/// <summary>Tells lit shaders about the sun, and keeps the map of its shadows for each camera.</summary>
/// <param name="sightings">What the camera being drawn sees or may see the shadows of.</param>
internal sealed class Sunlight(RenderContext context, GrowingArray<Sighting> sightings)
{
    private static readonly Matrix4x4 ClipToTexture =
        Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f));

    private readonly Dictionary<Camera, ShadowMap> maps = [];
    private readonly List<Camera> gone = [];
    private RenderTexture? rented;

    /// <summary>Sets the light's global values for a camera. They hold until <see cref="Finish"/>.</summary>
    /// <param name="receivers">The box around the lit surfaces that the camera sees.</param>
    public void Prepare(Camera camera, in Bounds receivers)
    {
        Light? sun = context.Lights.Count > 0 ? context.Lights[^1] : null;
        PublishColors(sun);
        ForgetGoneCameras();
        Finish();
        context.Globals.Vectors[Uniforms.Shadow] = Vector4.Zero;
        context.Globals.Vectors[Uniforms.ShadowShift] = Vector4.Zero;
        if (sun is not { ShadowStrength: > 0 } || camera.RenderingPath != RenderingPath.Full)
        {
            // Shaders read the map even when there are no shadows, so there is always one.
            rented = RenderTexture.Rent(1, 1, format: RenderTextureFormat.Shadow);
            context.Globals.SetTexture(Uniforms.ShadowMap, rented);
            return;
        }

        int size = context.Device.ShadowMapSize;
        var view = ShadowView.Fit(camera, sun, receivers, size);
        if (!maps.TryGetValue(camera, out ShadowMap? map))
        {
            maps[camera] = map = new ShadowMap(context, sightings);
        }

        map.Draw(camera, view);
        context.Globals.SetTexture(Uniforms.ShadowMap, map.Texture);
        context.Globals.Matrices[Uniforms.ShadowMatrix] = view.ViewProjection * ClipToTexture;
        context.Globals.Vectors[Uniforms.Shadow] = new Vector4(sun.ShadowStrength, view.TexelSize, 1f / size, 0);
        context.Globals.Vectors[Uniforms.ShadowShift] = new Vector4(map.Shift, 0, 0);
    }

    /// <summary>Gives a borrowed stand-in for the shadow map back to the pool.</summary>
    public void Finish()
    {
        RenderTexture.Return(rented);
        rented = null;
    }

    private void ForgetGoneCameras()
    {
        foreach (Camera camera in maps.Keys)
        {
            if (!camera.IsAlive)
            {
                gone.Add(camera);
            }
        }

        foreach (Camera camera in gone)
        {
            maps.Remove(camera, out ShadowMap? map);
            map?.Dispose();
        }

        gone.Clear();
    }

    private void PublishColors(Light? sun)
    {
        ShaderValues globals = context.Globals;
        globals.Vectors[Uniforms.LightDirection] = new Vector4(-(sun?.Transform.Forward ?? Light.DefaultDirection), 0);
        globals.SetColor(Uniforms.LightColor, sun is null ? Light.DefaultColor : sun.Color * sun.Intensity);
        globals.SetColor(Uniforms.SkyColor, sun?.SkyColor ?? Light.DefaultSkyColor);
        globals.SetColor(Uniforms.GroundColor, sun?.GroundColor ?? Light.DefaultGroundColor);
    }
}
