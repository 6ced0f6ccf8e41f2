/*
 * Turns a list of points into a band of coloured, textured triangles. Build transforms the points
 * into the path and sums its length, then walks the path, giving each point one rung or a fan of
 * them, and copies the draft to the mesh. The length must be complete before the first rung,
 * because width and colour follow the share of it travelled. Buffers and running state belong to
 * the instance, so it builds one strip at a time.
 */
using Quorrel.Engine.Collections;

namespace Quorrel.Engine.Rendering.Lines;

/// <summary>Builds the strip of a line, one rung (a left and a right vertex) after another.</summary>
internal sealed class LineStrip
{
    /// <summary>How far a sharp corner may stick out, in half widths.</summary>
    public const float LongestMitre = 3;

    private const float ShortestStep = 1e-5f;
    private const float StraightEnough = 0.999f;

    private readonly GrowingArray<Vector3> path = new();
    private readonly MeshDraft draft = new();
    private LineStripStyle style;
    private float length;
    private float travelled;

    public void Build(Mesh mesh, ReadOnlySpan<Vector3> points, in Matrix4x4 toWorld, in LineStripStyle wanted)
    {
        style = wanted;
        draft.Clear();
        TracePath(points, toWorld);
        AddRungs(path.Span);
        draft.CopyTo(mesh);
    }

    // Repeated points have no direction between them, so they are dropped.
    private void TracePath(ReadOnlySpan<Vector3> points, in Matrix4x4 toWorld)
    {
        path.Clear();
        length = 0;
        foreach (Vector3 local in points)
        {
            Vector3 point = Vector3.Transform(local, toWorld);
            float step = path.Count == 0 ? 0 : Vector3.Distance(path.Span[^1], point);
            // Measured from the last point kept, so tiny steps add up until one counts.
            if (path.Count == 0 || step > ShortestStep)
            {
                path.Add(point);
                length += step;
            }
        }
    }

    private void AddRungs(ReadOnlySpan<Vector3> points)
    {
        // A single point has no direction and a length of zero, so the mesh is left empty.
        if (points.Length < 2)
        {
            return;
        }

        travelled = 0;
        Vector3 before = RightOf(points[1] - points[0]);
        AddRung(points[0], -before, before);
        for (int i = 1; i < points.Length; i++)
        {
            Vector3 step = points[i] - points[i - 1];
            // The last point reuses its own direction, which makes the mitre a plain square end.
            Vector3 after = i + 1 < points.Length ? RightOf(points[i + 1] - points[i]) : before;
            travelled += step.Length();
            AddCorner(points[i], before, after, turnsRight: Vector3.Dot(after, step) < 0);
            before = after;
        }
    }

    private void AddCorner(Vector3 point, Vector3 before, Vector3 after, bool turnsRight)
    {
        float agreement = Vector3.Dot(before, after);
        // Dividing by 1 + agreement keeps the strip's width through the corner: a right angle
        // gives 1.41 half widths. The floor of 2/9 caps the mitre at 3.
        Vector3 mitre = (before + after) / Math.Max(1 + agreement, 2 / (LongestMitre * LongestMitre));
        // Near a full reversal the swing would pass through a zero vector, which cannot be
        // normalized.
        if (style.CornerVertices <= 0 || Math.Abs(agreement) > StraightEnough)
        {
            AddRung(point, -mitre, mitre);
            return;
        }

        // The inner edge waits at the mitre while the outer one swings round the point.
        int steps = style.CornerVertices + 1;
        // Two corner vertices make four rungs, at 0, 1/3, 2/3 and 1 of the turn.
        for (int step = 0; step <= steps; step++)
        {
            Vector3 swung = Vector3.Normalize(Vector3.Lerp(before, after, (float)step / steps));
            AddRung(point, turnsRight ? -swung : -mitre, turnsRight ? mitre : swung);
        }
    }

    private void AddRung(Vector3 point, Vector3 toLeft, Vector3 toRight)
    {
        float progress = travelled / length;
        float halfWidth = float.Lerp(style.StartWidth, style.EndWidth, progress) / 2;
        float u = style.TextureMode == LineTextureMode.Tile ? travelled : progress;
        Color32 color = Color.Lerp(style.StartColor, style.EndColor, progress);
        int left = draft.Vertices.Count;
        AddVertex(point + toLeft * halfWidth, new Vector2(u, 1), color);
        AddVertex(point + toRight * halfWidth, new Vector2(u, 0), color);
        // The first rung has none before it to join; the second, with left at 2, adds 0, 2, 3 and
        // 0, 3, 1.
        if (left > 0)
        {
            draft.Triangles.AddRange([left - 2, left, left + 1, left - 2, left + 1, left - 1]);
        }
    }

    private void AddVertex(Vector3 position, Vector2 coordinate, Color32 color)
    {
        draft.Vertices.Add(position);
        draft.UV.Add(coordinate);
        draft.Colors.Add(color);
    }

    private Vector3 RightOf(Vector3 direction)
    {
        Vector3 right = Vector3.Cross(style.Facing, direction);
        // A segment that runs along the facing has no right side, and normalizing zero would give
        // NaN.
        return right.LengthSquared() > 0 ? Vector3.Normalize(right) : Vector3.UnitX;
    }
}
