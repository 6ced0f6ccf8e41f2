using Quorrel.Engine.Collections;
using Quorrel.Engine.Rendering.Backend;
using Quorrel.Engine.Rendering.Shading;

namespace Quorrel.Engine.Rendering.Pipeline;

/// <summary>
/// One camera's map of the sun's shadows, kept from frame to frame. Where the view only pans, the map is moved by
/// whole texels, and only the strips that came into it and the places where a caster came, changed or went are
/// drawn again; the rest of the work of a frame in a software rasteriser is spared.
/// </summary>
/// <param name="sightings">What the camera being drawn sees or may see the shadows of.</param>
internal sealed class ShadowMap(RenderContext context, GrowingArray<Sighting> sightings) : IDisposable
{
    /// <summary>More places to clear than this are cleared as one, the box around them all.</summary>
    private const int MostDirtyAreas = 64;

    private readonly DrawList casters = new(context, sightings);
    private readonly List<PixelRect> dirty = [];
    private readonly CasterChanges changes = new();
    private GrowingArray<ShadowCaster> drawn = new();
    private GrowingArray<ShadowCaster> gathered = new();
    private RenderTexture? map;
    private RenderTexture? spare;
    private ShadowView? frame;

    /// <summary>The depths as seen from the sun, for the view of the latest <see cref="Draw"/>.</summary>
    public RenderTexture Texture => map ?? throw new InvalidOperationException("The shadow map is not drawn yet.");

    /// <summary>Brings the map up to date for a view and the casters that the camera may see.</summary>
    public void Draw(Camera camera, in ShadowView view)
    {
        // Forgotten until the draw is done: one that throws midway leaves a map that only a whole draw can trust.
        ShadowView? earlierFrame = frame;
        frame = null;
        Gather(camera, view);
        bool fits = map is { IsAlive: true } && spare is { IsAlive: true } && map.Width == view.MapSize;
        if (!fits)
        {
            map = Replace(map, view.MapSize);
            spare = Replace(spare, view.MapSize);
        }

        if (!fits || earlierFrame is not { } earlier || !earlier.SharesFrame(view) || !MoveInto(earlier, view))
        {
            dirty.Clear();
            dirty.Add(new PixelRect(0, 0, view.MapSize, view.MapSize));
        }
        else
        {
            FindChanges(view);
        }

        context.Globals.Matrices[Uniforms.ViewProjection] = view.ViewProjection;
        DrawDirtyAreas(view);
        (drawn, gathered) = (gathered, drawn);
        frame = view;
    }

    public void Dispose()
    {
        foreach (RenderTexture? texture in (ReadOnlySpan<RenderTexture?>)[map, spare])
        {
            if (texture is { IsAlive: true })
            {
                texture.DestroyNow();
            }
        }
    }

    private static RenderTexture Replace(RenderTexture? old, int size)
    {
        if (old is { IsAlive: true })
        {
            old.DestroyNow();
        }

        return new RenderTexture(size, size, format: RenderTextureFormat.Shadow)
        {
            Name = "Shadows",
            Filter = TextureFilter.Bilinear,
            Wrap = TextureWrap.Clamp,
        };
    }

    /// <summary>The box of texels that a caster may cover, on the grid that views of one frame share.</summary>
    private static PixelRect TexelsOf(in Bounds bounds, in ShadowView view, in Matrix4x4 viewProjection)
    {
        Bounds clip = bounds.Transformed(viewProjection);
        float half = view.MapSize / 2f;
        (int x, int y) = view.Origin;

        // A texel more on each side, since the rasteriser covers texels whose centres fall inside.
        return PixelRect.FromCorners(
            (int)MathF.Floor((clip.Min.X + 1) * half) + x - 1,
            (int)MathF.Floor((clip.Min.Y + 1) * half) + y - 1,
            (int)MathF.Ceiling((clip.Max.X + 1) * half) + x + 1,
            (int)MathF.Ceiling((clip.Max.Y + 1) * half) + y + 1);
    }

    // The sightings come in the order of the renderers, which keeps the casters in step from frame to frame.
    private void Gather(Camera camera, in ShadowView view)
    {
        // Emptied here rather than after the draw, which may not get there.
        gathered.Span.Clear();
        gathered.Clear();
        Matrix4x4 viewProjection = view.ViewProjection;
        var mapped = new Frustum(viewProjection);
        Span<Sighting> seen = sightings.Span;
        for (int index = 0; index < seen.Length; index++)
        {
            ref Sighting sighting = ref seen[index];
            if (sighting.MayCast && mapped.MayShow(sighting.Bounds) && sighting.MeshFor(camera, context) is { } mesh)
            {
                Add(index, sighting, mesh, TexelsOf(sighting.Bounds, view, viewProjection));
            }
        }
    }

    private void Add(int seen, in Sighting sighting, Mesh mesh, PixelRect texels)
    {
        for (int submesh = 0; submesh < Math.Min(sighting.MaterialCount, mesh.SubmeshCount); submesh++)
        {
            if (sighting.MaterialAt(submesh)?.Shader.OrNull() is { CastsShadows: true } shader)
            {
                // Plain casters go without their materials, so that more of them share a draw.
                Material? material = shader.ShadowPass is null ? null : sighting.MaterialAt(submesh);
                ShaderPass pass = shader.ShadowPass ?? ShaderLibrary.Current.ShadowCaster;
                // The plain caster reads positions alone, so it draws the welded outline: fewer vertices to turn.
                Mesh shape = material is null ? mesh.PreparedOutline(context) : mesh;
                var item = new DrawItem(seen, sighting, shape, submesh, material, shader, pass);
                gathered.Add(new ShadowCaster(item, mesh.Revision, sighting.Placed, item.Look, texels));
            }
        }
    }

    /// <summary>Moves the map's depths along with the view; false if none of the old map is left in the new.</summary>
    private bool MoveInto(in ShadowView earlier, in ShadowView view)
    {
        int size = view.MapSize;
        (int oldX, int oldY) = earlier.Origin;
        (int newX, int newY) = view.Origin;
        (int dx, int dy) = (newX - oldX, newY - oldY);
        if (Math.Abs(dx) >= size || Math.Abs(dy) >= size)
        {
            return false;
        }

        dirty.Clear();
        if (dx == 0 && dy == 0)
        {
            return true;
        }

        // What stays in view, in the old map's texels, lands dx and dy texels lower in the new one.
        var kept = PixelRect.FromCorners(
            Math.Max(dx, 0), Math.Max(dy, 0), size + Math.Min(dx, 0), size + Math.Min(dy, 0));
        spare!.Prepare(context);
        context.Device.CopyDepth(map!, spare, kept, kept.X - dx, kept.Y - dy);
        (map, spare) = (spare, map);
        AddStrip(dx > 0 ? PixelRect.FromCorners(size - dx, 0, size, size) : new PixelRect(0, 0, -dx, size));
        AddStrip(dy > 0 ? PixelRect.FromCorners(0, size - dy, size, size) : new PixelRect(0, 0, size, -dy));
        return true;
    }

    private void AddStrip(PixelRect strip)
    {
        if (!strip.IsEmpty)
        {
            dirty.Add(strip);
        }
    }

    /// <summary>Marks the places of casters that came, changed or went since the map was drawn.</summary>
    private void FindChanges(in ShadowView view)
    {
        changes.Find(drawn.Span, gathered.Span);
        foreach (int index in changes.Came)
        {
            MarkDirty(gathered.Span[index].Texels, view);
        }

        foreach (int index in changes.Went)
        {
            MarkDirty(drawn.Span[index].Texels, view);
        }

        foreach ((int before, int now) in changes.Stayed)
        {
            if (!gathered.Span[now].DrawsAsBefore(drawn.Span[before]))
            {
                MarkDirty(drawn.Span[before].Texels, view);
                MarkDirty(gathered.Span[now].Texels, view);
            }
        }
    }

    /// <summary>Adds a place to clear; past <see cref="MostDirtyAreas"/>, the box around them all.</summary>
    private void MarkDirty(PixelRect texels, in ShadowView view)
    {
        (int x, int y) = view.Origin;
        PixelRect inMap = texels.Moved(-x, -y).Intersection(new PixelRect(0, 0, view.MapSize, view.MapSize));
        if (inMap.IsEmpty)
        {
            return;
        }

        dirty.Add(inMap);
        if (dirty.Count > MostDirtyAreas)
        {
            PixelRect all = dirty[0];
            foreach (PixelRect area in dirty)
            {
                all = all.Union(area);
            }

            dirty.Clear();
            dirty.Add(all);
        }
    }

    /// <summary>
    /// Clears the dirty places and draws every caster that reaches into one, whole and in one go. Where such a
    /// caster reaches beyond them, it is unchanged and meets its own depths, which the depth test keeps.
    /// </summary>
    private void DrawDirtyAreas(in ShadowView view)
    {
        if (dirty.Count == 0)
        {
            return;
        }

        context.SetTarget(map!);
        foreach (PixelRect area in dirty)
        {
            context.Device.SetScissor(area);
            context.Device.Clear(color: null, depth: 1);
        }

        context.Device.SetScissor(null);
        casters.Clear();
        (int x, int y) = view.Origin;
        foreach (ref readonly ShadowCaster caster in gathered.Span)
        {
            if (ReachesDirtyArea(caster.Texels.Moved(-x, -y)))
            {
                casters.AddOpaque(caster.Item, 0, 0, caster.Look);
            }
        }

        casters.Flush();
    }

    private bool ReachesDirtyArea(PixelRect texels)
    {
        foreach (PixelRect area in dirty)
        {
            if (area.Overlaps(texels))
            {
                return true;
            }
        }

        return false;
    }
}
