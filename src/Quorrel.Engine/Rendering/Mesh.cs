using System.Runtime.CompilerServices;
using Quorrel.Engine.Collections;
using Quorrel.Engine.Rendering.Backend;
using Quorrel.Engine.Rendering.Pipeline;

namespace Quorrel.Engine.Rendering;

/// <summary>
/// Triangles over a list of vertices. Setters copy their values into memory that the mesh keeps, so refilling a
/// mesh every frame allocates nothing. A channel is either empty or has a value for every vertex.
/// </summary>
public sealed class Mesh : GraphicsAsset
{
    private readonly GrowingArray<Vector3> vertices = new();
    private readonly GrowingArray<Vector3> normals = new();
    private readonly GrowingArray<Color32> colors = new();
    private readonly GrowingArray<Vector2> uv = new();
    private readonly GrowingArray<Vector2> uv2 = new();
    private readonly GrowingArray<BoneWeights> skin = new();
    private readonly List<GrowingArray<int>> submeshes = [new()];
    private Matrix4x4[] bindPoses = [];
    private Bounds? bounds;
    private MeshChannels changed = MeshChannels.All;
    private bool isSound;
    private Mesh? outline;
    private int outlineRevision = -1;
    private bool outlineIsWelded;

    // The vertices that the triangles were last found to stay within.
    private int checkedVertexCount;

    public int VertexCount => vertices.Count;

    public ReadOnlySpan<Vector3> Vertices => vertices.Span;

    public ReadOnlySpan<Vector3> Normals => normals.Span;

    public ReadOnlySpan<Color32> Colors => colors.Span;

    public ReadOnlySpan<Vector2> UV => uv.Span;

    public ReadOnlySpan<Vector2> UV2 => uv2.Span;

    public ReadOnlySpan<BoneWeights> Skin => skin.Span;

    /// <summary>For each bone, the matrix from the mesh's space into that of the bone at rest.</summary>
    public ReadOnlySpan<Matrix4x4> BindPoses => bindPoses;

    /// <summary>The box around the vertices, unless another was set since they last changed.</summary>
    public Bounds Bounds
    {
        get => bounds ??= Bounds.Around(Vertices);
        set => bounds = value;
    }

    /// <summary>The number of triangle lists, each drawn with a material of its own.</summary>
    public int SubmeshCount
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            while (submeshes.Count < value)
            {
                submeshes.Add(new GrowingArray<int>());
            }

            for (int dropped = value; dropped < field; dropped++)
            {
                submeshes[dropped].Clear();
            }

            field = value;
            changed |= MeshChannels.Triangles;
        }
    } = 1;

    public ReadOnlySpan<int> GetTriangles(int submesh = 0) => submeshes[submesh].Span;

    public void SetVertices(ReadOnlySpan<Vector3> values)
    {
        Set(vertices, values, MeshChannels.Vertices);
        bounds = null;
    }

    public void SetNormals(ReadOnlySpan<Vector3> values) => Set(normals, values, MeshChannels.Normals);

    [OverloadResolutionPriority(1)]
    public void SetColors(ReadOnlySpan<Color32> values) => Set(colors, values, MeshChannels.Colors);

    public void SetColors(ReadOnlySpan<Color> values)
    {
        Span<Color32> packed = colors.Resize(values.Length);
        for (int i = 0; i < values.Length; i++)
        {
            packed[i] = values[i];
        }

        changed |= MeshChannels.Colors;
    }

    public void SetUV(ReadOnlySpan<Vector2> values) => Set(uv, values, MeshChannels.UV);

    public void SetUV2(ReadOnlySpan<Vector2> values) => Set(uv2, values, MeshChannels.UV2);

    public void SetSkin(ReadOnlySpan<BoneWeights> weights, ReadOnlySpan<Matrix4x4> poses)
    {
        Set(skin, weights, MeshChannels.Skin);
        bindPoses = poses.ToArray();
    }

    /// <summary>
    /// The positions, made <paramref name="count"/> long, to be rewritten in place by one who keeps a large mesh up
    /// to date in parts and holds no copy of its own. Those that fit keep their values and new ones are unset. The
    /// channel counts as changed, and the bounds follow the positions again until they are set.
    /// </summary>
    public Span<Vector3> EditVertices(int count)
    {
        bounds = null;
        return Edit(vertices, count, MeshChannels.Vertices);
    }

    /// <inheritdoc cref="EditVertices"/>
    public Span<Color32> EditColors(int count) => Edit(colors, count, MeshChannels.Colors);

    /// <inheritdoc cref="EditVertices"/>
    public Span<Vector2> EditUV(int count) => Edit(uv, count, MeshChannels.UV);

    /// <inheritdoc cref="EditVertices"/>
    public Span<Vector2> EditUV2(int count) => Edit(uv2, count, MeshChannels.UV2);

    /// <summary>Sets three indices for each triangle, clockwise as seen from its front.</summary>
    public void SetTriangles(ReadOnlySpan<int> indices, int submesh = 0)
    {
        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException($"{indices.Length} indices do not make whole triangles.", nameof(indices));
        }

        SubmeshCount = Math.Max(SubmeshCount, submesh + 1);
        submeshes[submesh].Set(indices);
    }

    /// <summary>Empties every channel and leaves one empty submesh.</summary>
    public void Clear()
    {
        vertices.Clear();
        normals.Clear();
        colors.Clear();
        uv.Clear();
        uv2.Clear();
        skin.Clear();
        SubmeshCount = 1;
        submeshes[0].Clear();
        bounds = null;
        changed = MeshChannels.All;
    }

    /// <summary>Drops bounds that were set, so that they follow the vertices again.</summary>
    public void RecalculateBounds() => bounds = null;

    /// <summary>Gives each vertex the mean normal of its triangles, weighted by their areas.</summary>
    public void RecalculateNormals()
    {
        ReadOnlySpan<Vector3> points = Vertices;
        Span<Vector3> sums = normals.Resize(points.Length);
        sums.Clear();
        for (int submesh = 0; submesh < SubmeshCount; submesh++)
        {
            ReadOnlySpan<int> indices = GetTriangles(submesh);
            for (int i = 0; i < indices.Length; i += 3)
            {
                (int a, int b, int c) = (indices[i], indices[i + 1], indices[i + 2]);
                Vector3 face = Vector3.Cross(points[b] - points[a], points[c] - points[a]);
                sums[a] += face;
                sums[b] += face;
                sums[c] += face;
            }
        }

        foreach (ref Vector3 normal in sums)
        {
            normal = normal.LengthSquared() > 0 ? Vector3.Normalize(normal) : Vector3.UnitY;
        }

        changed |= MeshChannels.Normals;
    }

    /// <summary>Counts the times that a change reached the device.</summary>
    internal int Revision { get; private set; }

    /// <summary>Brings the device's copy up to date; false when the mesh must not be drawn.</summary>
    internal bool Prepare(RenderContext context)
    {
        if (changed == MeshChannels.None)
        {
            return isSound;
        }

        Revision++;

        // A refused mesh never reached the device, which therefore needs all of the mended one.
        MeshChannels pending = isSound ? changed : MeshChannels.All;
        changed = MeshChannels.None;

        // Triangles that stay as they were over as many vertices need no check: a mesh that is refilled every frame
        // would read all of its indices again for nothing. A mask rather than HasFlag, which boxes in an unoptimised
        // build and would make every frame that redraws a merged mesh allocate.
        if ((pending & MeshChannels.Triangles) != 0 || VertexCount != checkedVertexCount)
        {
            (isSound, checkedVertexCount) = (IndicesAreInRange(), VertexCount);
        }

        if (!isSound)
        {
            Log.Error($"The triangles of mesh \"{Name}\" point outside its {VertexCount} vertices.");
            return false;
        }

        context.Device.Upload(this, pending);
        context.Statistics.MeshUploads++;
        return true;
    }

    /// <summary>
    /// The mesh for a pass that reads positions alone, brought up to date on the device: the same triangles over
    /// one vertex a position where that saves enough vertices, else the mesh itself. A skinned mesh is always itself.
    /// </summary>
    internal Mesh PreparedOutline(RenderContext context)
    {
        if (!Prepare(context) || skin.Count > 0)
        {
            return this;
        }

        if (outlineRevision != Revision)
        {
            outlineRevision = Revision;
            // Kept when welding saves little, so that a mesh refilled every frame does not make a new one each time.
            outline ??= new Mesh { Name = Name };
            outlineIsWelded = MeshOutline.TryWeld(this, outline);
        }

        return outlineIsWelded && outline!.Prepare(context) ? outline : this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        outline?.Destroy();
        outline = null;
    }

    private bool IndicesAreInRange()
    {
        for (int submesh = 0; submesh < SubmeshCount; submesh++)
        {
            ReadOnlySpan<int> indices = GetTriangles(submesh);
            if (!indices.IsEmpty && (VertexCount == 0 || indices.ContainsAnyExceptInRange(0, VertexCount - 1)))
            {
                return false;
            }
        }

        return true;
    }

    private Span<T> Edit<T>(GrowingArray<T> channel, int count, MeshChannels name)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        changed |= name;
        return channel.Resize(count);
    }

    private void Set<T>(GrowingArray<T> channel, ReadOnlySpan<T> values, MeshChannels name)
    {
        channel.Set(values);
        changed |= name;
    }
}
