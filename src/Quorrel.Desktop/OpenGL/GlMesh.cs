using Quorrel.Engine.Rendering.Backend;
using Silk.NET.OpenGL;

namespace Quorrel.Desktop.OpenGL;

/// <summary>A mesh on the device: a buffer for each channel, so that a change of one uploads no other.</summary>
internal sealed unsafe class GlMesh : IDisposable
{
    // The attribute locations of the shader prelude. The first six are also indices into the buffers.
    private const uint Position = 0;
    private const uint Normal = 1;
    private const uint Tint = 2;
    private const uint UV = 3;
    private const uint UV2 = 4;
    private const uint Bones = 5;
    private const uint Weights = 6;
    private const uint Model = 7;

    private readonly GL gl;
    private readonly uint vertexArray;
    private readonly uint[] buffers = new uint[Bones + 1];
    private readonly uint indexBuffer;
    private readonly List<(int Start, int Count)> submeshes = [];
    private BufferUsageARB usage = BufferUsageARB.StaticDraw;

    public GlMesh(GL gl, uint instanceBuffer)
    {
        this.gl = gl;
        vertexArray = gl.GenVertexArray();
        indexBuffer = gl.GenBuffer();
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        for (uint row = 0; row < 4; row++)
        {
            Point(Model + row, components: 4, stride: sizeof(Matrix4x4), offset: (int)row * sizeof(Vector4));
            gl.VertexAttribDivisor(Model + row, 1);
        }
    }

    /// <summary>Sets what shaders read for a channel that a mesh lacks.</summary>
    public static void SetMissingChannelValues(GL gl)
    {
        gl.VertexAttrib3(Normal, 0f, 1f, 0f);
        gl.VertexAttrib4(Tint, 1f, 1f, 1f, 1f);
    }

    public void Upload(Mesh mesh, MeshChannels changed)
    {
        // Masks rather than HasFlag, which boxes in unoptimised code, and a mesh that changes now and then is sent
        // too rarely for its code to be optimised: each such frame would allocate.
        gl.BindVertexArray(vertexArray);
        int count = mesh.VertexCount;
        Upload(Position, mesh.Vertices, (changed & MeshChannels.Vertices) != 0, count, components: 3);
        Upload(Normal, mesh.Normals, (changed & MeshChannels.Normals) != 0, count, components: 3);
        Upload(Tint, mesh.Colors, (changed & MeshChannels.Colors) != 0, count, components: 4);
        Upload(UV, mesh.UV, (changed & MeshChannels.UV) != 0, count, components: 2);
        Upload(UV2, mesh.UV2, (changed & MeshChannels.UV2) != 0, count, components: 2);
        gl.DisableVertexAttribArray(Weights);
        if (Upload(Bones, mesh.Skin, (changed & MeshChannels.Skin) != 0, count, components: 4))
        {
            Point(Weights, components: 4, stride: sizeof(BoneWeights), offset: sizeof(Vector4));
        }

        if ((changed & MeshChannels.Triangles) != 0)
        {
            UploadTriangles(mesh);
        }

        // A mesh that changes once is likely to change again.
        usage = BufferUsageARB.DynamicDraw;
    }

    public void Draw(int submesh, int instances)
    {
        (int start, int count) = submeshes[submesh];
        gl.BindVertexArray(vertexArray);
        gl.DrawElementsInstanced(
            PrimitiveType.Triangles,
            (uint)count,
            DrawElementsType.UnsignedInt,
            (void*)(start * sizeof(int)),
            (uint)instances);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(vertexArray);
        gl.DeleteBuffer(indexBuffer);
        gl.DeleteBuffers(buffers);
    }

    /// <summary>Returns whether the channel is in use; one that is too short would be read beyond its end.</summary>
    private bool Upload<T>(uint attribute, ReadOnlySpan<T> values, bool changed, int vertexCount, int components)
        where T : unmanaged
    {
        if (values.IsEmpty)
        {
            gl.DisableVertexAttribArray(attribute);
            return false;
        }

        ref uint buffer = ref buffers[attribute];
        buffer = buffer == 0 ? gl.GenBuffer() : buffer;
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        if (changed)
        {
            gl.BufferData(BufferTargetARB.ArrayBuffer, values, usage);
        }

        if (values.Length < vertexCount)
        {
            gl.DisableVertexAttribArray(attribute);
            return false;
        }

        Point(attribute, components, stride: sizeof(T), offset: 0);
        return true;
    }

    private void Point(uint attribute, int components, int stride, int offset)
    {
        bool isColor = attribute == Tint;
        VertexAttribPointerType type = isColor ? VertexAttribPointerType.UnsignedByte : VertexAttribPointerType.Float;
        gl.VertexAttribPointer(attribute, components, type, normalized: isColor, (uint)stride, (void*)offset);
        gl.EnableVertexAttribArray(attribute);
    }

    private void UploadTriangles(Mesh mesh)
    {
        submeshes.Clear();
        int total = 0;
        for (int submesh = 0; submesh < mesh.SubmeshCount; submesh++)
        {
            submeshes.Add((total, mesh.GetTriangles(submesh).Length));
            total += submeshes[submesh].Count;
        }

        gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(total * sizeof(int)), null, usage);
        for (int submesh = 0; submesh < mesh.SubmeshCount; submesh++)
        {
            int offset = submeshes[submesh].Start * sizeof(int);
            gl.BufferSubData(BufferTargetARB.ElementArrayBuffer, offset, mesh.GetTriangles(submesh));
        }
    }
}
