/*
 * Paints one camera's view into a canvas. Gather goes over the renderers once, drops those that
 * neither show nor may cast a shadow, and fills the two draw lists and the sightings. The lists
 * and the sunlight share that one array of sightings, and draw items carry an index into it, so it
 * must stay as it is until everything is flushed. The sunlight is prepared before the canvas
 * becomes the target, and the opaque list is flushed before the transparent one.
 */
using Quorrel.Engine.Collections;
using Quorrel.Engine.Rendering.Shading;

namespace Quorrel.Engine.Rendering.Pipeline;

/// <summary>Draws what a camera sees: the shadows, then the opaque surfaces, then the transparent ones.</summary>
internal sealed class ScenePainter
{
    private readonly RenderContext context;
    private readonly GrowingArray<Sighting> sightings = new();
    private readonly DrawList opaque;
    private readonly DrawList transparent;
    private readonly Sunlight sunlight;

    public ScenePainter(RenderContext context)
    {
        this.context = context;
        opaque = new DrawList(context, sightings);
        transparent = new DrawList(context, sightings, keepsOrder: true);
        sunlight = new Sunlight(context, sightings);
    }

    /// <param name="depthCopy">Receives the depth of the opaque surfaces, if given.</param>
    public void Paint(Camera camera, RenderTexture canvas, RenderTexture? depthCopy)
    {
        Matrix4x4 view = camera.ViewMatrix;
        Matrix4x4 projection = camera.ProjectionMatrix;
        // Null when no lit surface is in view, and then no shadows are prepared.
        if (Gather(camera, view, new Frustum(view * projection)) is { } receivers)
        {
            sunlight.Prepare(camera, receivers);
        }

        // Comes after the shadows, since drawing a ShadowMap sets its own target and its own
        // ViewProjection.
        Publish(camera, view, projection);
        context.SetTarget(canvas);
        if (camera.ClearMode != ClearMode.Nothing)
        {
            // Modes other than Color and Nothing pass no colour and reset the depth alone.
            context.Device.Clear(camera.ClearMode == ClearMode.Color ? camera.BackgroundColor : null, depth: 1);
        }

        opaque.Flush();
        // Taken between the two flushes, so that transparent surfaces can read the depth of the
        // opaque ones behind them.
        if (depthCopy is not null)
        {
            context.Device.CopyDepth(canvas, depthCopy);
            context.Globals.SetTexture(Uniforms.CameraDepth, depthCopy);
        }

        transparent.Flush();
        sunlight.Finish();
        // Wiped while the span still covers the entries, so that the buffer, kept between paints,
        // does not hold on to renderers.
        sightings.Span.Clear();
        sightings.Clear();
    }

    private void Publish(Camera camera, in Matrix4x4 view, in Matrix4x4 projection)
    {
        ShaderValues globals = context.Globals;
        globals.Matrices[Uniforms.View] = view;
        globals.Matrices[Uniforms.Projection] = projection;
        globals.Matrices[Uniforms.ViewProjection] = view * projection;
        globals.Vectors[Uniforms.CameraPosition] = new Vector4(camera.Transform.Position, 1);
        globals.Vectors[Uniforms.CameraPlanes] = new(camera.NearPlane, camera.FarPlane, camera.Orthographic ? 1 : 0, 0);
    }

    /// <summary>
    /// Fills the draw lists and the sightings of what the camera sees or what may cast a shadow into its view, and
    /// returns the box around the lit surfaces that it sees, if any.
    /// </summary>
    private Bounds? Gather(Camera camera, in Matrix4x4 view, in Frustum frustum)
    {
        opaque.Clear();
        transparent.Clear();
        sightings.Clear();
        int frame = Time.FrameCount;
        Bounds? receivers = null;
        PlacementsView placements = PlacementsView.Current;
        foreach (Renderer renderer in context.Renderers.Members)
        {
            if (!Layers.IsInMask(renderer.SceneObject.Layer, camera.CullingMask))
            {
                continue;
            }

            var sighting = new Sighting(renderer, placements);
            // A renderer outside the frustum gets no mesh here, but stays among the sightings if
            // its shadow may reach into view.
            Mesh? mesh = frustum.MayShow(sighting.Bounds) ? sighting.MeshFor(camera, context) : null;
            if (mesh is null && !sighting.MayCast)
            {
                continue;
            }

            // The count before adding is the index that this sighting gets.
            int seen = sightings.Count;
            sightings.Add(sighting);
            if (mesh is not null)
            {
                renderer.LastSeenFrame = frame;
                Bounds bounds = sighting.Bounds;
                // One depth along the view, that of the centre of the bounds, serves all the
                // renderer's surfaces.
                if (Add(seen, sighting, mesh, distance: Vector3.Transform(bounds.Center, view).Z))
                {
                    receivers = receivers?.Enclosing(bounds) ?? bounds;
                }
            }
        }

        return receivers;
    }

    /// <summary>Returns whether any of the renderer's surfaces is lit.</summary>
    private bool Add(int seen, in Sighting sighting, Mesh mesh, float distance)
    {
        bool isLit = false;
        for (int slot = 0; slot < sighting.MaterialCount; slot++)
        {
            // Materials beyond the last submesh draw that one again: three materials on two
            // submeshes draw 0, 1, 1. Submeshes beyond the last material are not drawn.
            int submesh = Math.Min(slot, mesh.SubmeshCount - 1);
            if (sighting.MaterialAt(slot) is not { } material || mesh.GetTriangles(submesh).IsEmpty)
            {
                continue;
            }

            // An empty slot was skipped above; a material or shader that OrNull turns into null is
            // drawn with the error shader instead.
            Shader shader = material.OrNull()?.Shader.OrNull() ?? ShaderLibrary.Current.Error;
            var item = new DrawItem(seen, sighting, mesh, submesh, material, shader);
            int queue = material.RenderQueue;
            isLit |= shader.ReceivesShadows;
            if (queue <= RenderQueues.LastOpaque)
            {
                opaque.AddOpaque(item, sighting.Renderer.SortingOrder, queue);
            }
            else
            {
                transparent.AddTransparent(item, sighting.Renderer.SortingOrder, queue, distance);
            }
        }

        return isLit;
    }
}
