using Quorrel.Engine.Collections;
using Quorrel.Engine.Rendering.Backend;
using Quorrel.Engine.Rendering.Shading;

namespace Quorrel.Engine.Rendering.Pipeline;

/// <summary>
/// One camera's map of the sun's shadows, kept from frame to frame. A texel of the grid that views of one frame share
/// lies in the map at its distance from the corner of the view last drawn whole, modulo the map's size: the map wraps
/// around. Where the view only pans, nothing in it moves, and only the strips that came into view and the places
/// where a caster came, changed or went are drawn again; the rest of the work of a frame in a software rasteriser is
/// spared, and so is a copy of the whole map.
/// </summary>
/// <param name="sightings">What the camera being drawn sees or may see the shadows of.</param>
internal sealed class ShadowMap(RenderContext context, GrowingArray<Sighting> sightings) : IDisposable
{
    /// <summary>More places to clear than this are cleared as one, the box around them all.</summary>
    private const int MostDirtyAreas = 64;

    /// <summary>
    /// Texels that two places may waste when drawn as one box: each box costs the engine a draw of its casters and
    /// the driver a pass over them, about what a square of this many texels costs to draw.
    /// </summary>
    private const long SpareTexelsOfABox = 128 * 128;

    private readonly DrawList casters = new(context, sightings);
    private readonly List<PixelRect> dirty = [];
    private readonly List<PixelRect> boxes = [];
    private readonly CasterChanges changes = new();
    private GrowingArray<ShadowCaster> drawn = new();
    private GrowingArray<ShadowCaster> gathered = new();
    private RenderTexture? map;
    private ShadowView? frame;

    /// <summary>The texel of the grid in the map's bottom left corner, where the map was last drawn whole.</summary>
    private (int X, int Y) anchor;

    /// <summary>The depths as seen from the sun, for the view of the latest <see cref="Draw"/>.</summary>
    public RenderTexture Texture => map ?? throw new InvalidOperationException("The shadow map is not drawn yet.");

    /// <summary>
    /// What a shader adds to a point's place in the view of the latest <see cref="Draw"/>, in texture coordinates, to
    /// find its texel in the wrapped map; the texture repeats, so that the sum may pass 1.
    /// </summary>
    public Vector2 Shift { get; private set; }

    /// <summary>Brings the map up to date for a view and the casters that the camera may see.</summary>
    public void Draw(Camera camera, in ShadowView view)
    {
        // Forgotten until the draw is done: one that throws midway leaves a map that only a whole draw can trust.
        ShadowView? earlierFrame = frame;
        frame = null;
        Gather(camera, view);
        bool fits = map is { IsAlive: true } && map.Width == view.MapSize;
        if (!fits)
        {
            map = Replace(map, view.MapSize);
        }

        if (!fits || earlierFrame is not { } earlier || !earlier.SharesFrame(view) || !MoveInto(earlier, view))
        {
            // Drawn whole from the corner, so that no seam cuts the view until it pans.
            dirty.Clear();
            dirty.Add(new PixelRect(0, 0, view.MapSize, view.MapSize));
            anchor = view.Origin;
        }
        else
        {
            FindChanges(view);
        }

        (int shiftX, int shiftY) = WrappedOrigin(view, anchor);
        Shift = new Vector2(shiftX, shiftY) / view.MapSize;
        DrawDirtyAreas(view);
        (drawn, gathered) = (gathered, drawn);
        frame = view;
    }

    public void Dispose()
    {
        if (map is { IsAlive: true })
        {
            map.DestroyNow();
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
            Wrap = TextureWrap.Repeat,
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

    /// <summary>Where the view's bottom left texel lies in the wrapped map.</summary>
    private static (int X, int Y) WrappedOrigin(in ShadowView view, (int X, int Y) anchor)
    {
        (int x, int y) = view.Origin;
        return (Wrapped(x - anchor.X, view.MapSize), Wrapped(y - anchor.Y, view.MapSize));
    }

    private static int Wrapped(int position, int size) => ((position % size) + size) % size;

    /// <summary>
    /// The strip of the view's texels, along one axis, that lands in the map unbroken for one of the two shifts by
    /// which its texels reach their places: before the seam with no shift, after it one map size back.
    /// </summary>
    private static (int From, int To, int Shift) Side(int side, int wrappedOrigin, int size) => side == 0
        ? (0, size - wrappedOrigin, wrappedOrigin)
        : (size - wrappedOrigin, size, wrappedOrigin - size);

    /// <summary>Marks what came into view; false if none of the old view is left in the new.</summary>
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

        // What stays in view keeps its texels, which hold the same places of the grid; those of the places that went
        // out of view are taken by those that came in.
        dirty.Clear();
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
    /// Clears the dirty places and draws every caster that reaches into one, whole, a quarter of the view at a time
    /// and within each quarter a box of nearby places at a time: the seams of the wrapped map cut the view into four,
    /// each shifted by its own whole maps. Where such a caster reaches beyond the dirty places, it is unchanged and
    /// meets its own depths, which the depth test keeps; beyond its quarter, it falls outside the map.
    /// </summary>
    private void DrawDirtyAreas(in ShadowView view)
    {
        if (dirty.Count == 0)
        {
            return;
        }

        context.SetTarget(map!);
        int size = view.MapSize;
        (int wrappedX, int wrappedY) = WrappedOrigin(view, anchor);
        for (int quarter = 0; quarter < 4; quarter++)
        {
            (int left, int right, int shiftX) = Side(quarter % 2, wrappedX, size);
            (int bottom, int top, int shiftY) = Side(quarter / 2, wrappedY, size);
            var part = PixelRect.FromCorners(left, bottom, right, top);
            if (!part.IsEmpty)
            {
                DrawDirtyAreas(view, part, shiftX, shiftY);
            }
        }

        context.Device.SetScissor(null);
    }

    /// <summary>
    /// Mends the dirty places in one part of the view, whose texels lie so far from their places. Every place is
    /// cleared first; then the casters that reach each box of nearby places are drawn within that box alone: beyond
    /// the part, the shifted view would reach into the places of other texels of the grid, and elsewhere in it their
    /// depths are unchanged. One box around places far apart (the strip that came into view and a caster that came
    /// at the other end) would have the rasteriser draw most of the map again.
    /// </summary>
    private void DrawDirtyAreas(in ShadowView view, PixelRect part, int shiftX, int shiftY)
    {
        boxes.Clear();
        foreach (PixelRect area in dirty)
        {
            PixelRect inPart = area.Intersection(part);
            if (!inPart.IsEmpty)
            {
                context.Device.SetScissor(inPart.Moved(shiftX, shiftY));
                context.Device.Clear(color: null, depth: 1);
                boxes.Add(inPart);
            }
        }

        GatherIntoBoxes(boxes);

        // Clip space spans two units across the map.
        var shifted = Matrix4x4.CreateTranslation(2f * shiftX / view.MapSize, 2f * shiftY / view.MapSize, 0);
        context.Globals.Matrices[Uniforms.ViewProjection] = view.ViewProjection * shifted;
        (int x, int y) = view.Origin;
        foreach (PixelRect box in boxes)
        {
            context.Device.SetScissor(box.Moved(shiftX, shiftY));
            casters.Clear();
            foreach (ref readonly ShadowCaster caster in gathered.Span)
            {
                if (caster.Texels.Moved(-x, -y).Overlaps(box))
                {
                    casters.AddOpaque(caster.Item, 0, 0, caster.Look);
                }
            }

            casters.Flush();
        }
    }

    /// <summary>
    /// Joins places into boxes for as long as the box around two of them has few texels beyond theirs, so that
    /// places far apart are drawn apart and a cluster of small ones in one go.
    /// </summary>
    internal static void GatherIntoBoxes(List<PixelRect> places)
    {
        for (int first = 0; first < places.Count; first++)
        {
            for (int second = first + 1; second < places.Count; second++)
            {
                PixelRect joined = places[first].Union(places[second]);
                if (joined.Area <= places[first].Area + places[second].Area + SpareTexelsOfABox)
                {
                    places[first] = joined;
                    places.RemoveAt(second);

                    // The larger box may now take places that it passed by.
                    second = first;
                }
            }
        }
    }
}
