namespace Quorrel.Engine.Animation;

/// <summary>Melts one baked pose into the poses that follow it, all of which have the same vertices.</summary>
internal sealed class MeshFade : IDisposable
{
    private Mesh? blended;
    private Vector3[] start = [];
    private Vector3[] vertices = [];
    private float length;
    private float left;

    public void Begin(Mesh from, float seconds)
    {
        if (blended is null)
        {
            blended = new Mesh { Name = "Fade" };
            blended.SetColors(from.Colors);
            blended.SetUV(from.UV);
            for (int submesh = 0; submesh < from.SubmeshCount; submesh++)
            {
                blended.SetTriangles(from.GetTriangles(submesh), submesh);
            }

            start = new Vector3[from.VertexCount];
            vertices = new Vector3[from.VertexCount];
        }

        from.Vertices.CopyTo(start);
        left = length = seconds;
    }

    public void Stop() => left = 0;

    /// <summary>The mesh to show for a frame, so many seconds on; that frame itself once the fade is over.</summary>
    public Mesh Toward(Mesh frame, float seconds)
    {
        left -= seconds;
        if (left <= 0 || blended is null)
        {
            return frame;
        }

        ReadOnlySpan<Vector3> end = frame.Vertices;
        for (int i = 0; i < vertices.Length; i++)
        {
            vertices[i] = Vector3.Lerp(end[i], start[i], left / length);
        }

        blended.SetVertices(vertices);
        blended.SetNormals(frame.Normals);
        return blended;
    }

    public void Dispose() => blended?.DestroyNow();
}
