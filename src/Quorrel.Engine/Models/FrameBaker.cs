/*
 * Turns an animation clip into still meshes. Bake copies the model's hierarchy onto a temporary
 * puppet, then for each frame samples the clip into a pose buffer, strikes that pose on the puppet
 * and has Combine merge the renderers. The order matters, since Combine reads the matrices the
 * puppet's renderers have at that moment. Model.Bake keeps the result for each clip and frame
 * count.
 */
using Quorrel.Engine.Animation;

namespace Quorrel.Engine.Models;

/// <summary>Poses a copy of a model, and keeps each pose as one plain mesh.</summary>
internal static class FrameBaker
{
    public static Mesh[] Bake(Model model, AnimationClip clip, int frameCount)
    {
        var puppet = new Template(model.Name);
        HierarchyCopier.CopyOnto(model.Root, puppet.Root);
        var skeleton = new Skeleton(puppet.Root.Transform, [clip]);
        List<MeshRenderer> parts = puppet.Root.GetAllInChildren<MeshRenderer>();

        // A cycle's last pose is its first again, and would be shown twice.
        int steps = Math.Max(clip.IsCyclic ? frameCount : frameCount - 1, 1);
        Pose[] poses = [.. skeleton.Rest];
        var frames = new Mesh[frameCount];
        for (int frame = 0; frame < frameCount; frame++)
        {
            // Four frames fall at 0, 0.25, 0.5 and 0.75 of a cyclic clip, but at 0, 1/3, 2/3 and 1
            // of another.
            skeleton.Sample(clip, (float)frame / steps, poses);
            skeleton.Strike(poses);
            frames[frame] = Combine(parts);
            // Model looks frames up by this same pattern, so both must change together.
            frames[frame].Name = $"{clip.Name}:{frame}/{frameCount}";
        }

        puppet.DestroyNow();
        return frames;
    }

    private static Mesh Combine(List<MeshRenderer> parts)
    {
        var frame = new Mesh();
        List<Vector3> vertices = [];
        List<Vector3> normals = [];
        List<Color32> colors = [];
        List<Vector2> uv = [];
        int submeshes = 0;
        foreach (MeshRenderer part in parts)
        {
            Mesh mesh = part.Mesh!;
            for (int submesh = 0; submesh < mesh.SubmeshCount; submesh++)
            {
                int[] indices = mesh.GetTriangles(submesh).ToArray();
                // The offset is the vertex count of the earlier parts, so this must run before the
                // part's own vertices are added.
                frame.SetTriangles(Array.ConvertAll(indices, index => index + vertices.Count), submeshes++);
            }

            ReadOnlySpan<Matrix4x4> bones = part.BoneMatrices;
            for (int i = 0; i < mesh.VertexCount; i++)
            {
                Matrix4x4 place = bones.IsEmpty ? part.ModelMatrix : Blend(bones, mesh.Skin[i]);
                vertices.Add(Vector3.Transform(mesh.Vertices[i], place));
                normals.Add(Vectors.Normalized(Vector3.TransformNormal(mesh.Normals[i], place)));
                // Missing colours and coordinates are filled in to keep the lists as long as the
                // vertices.
                colors.Add(mesh.Colors.IsEmpty ? Color32.White : mesh.Colors[i]);
                uv.Add(mesh.UV.IsEmpty ? Vector2.Zero : mesh.UV[i]);
            }
        }

        frame.SetVertices([.. vertices]);
        frame.SetNormals([.. normals]);
        frame.SetColors([.. colors]);
        frame.SetUV([.. uv]);
        return frame;
    }

    private static Matrix4x4 Blend(ReadOnlySpan<Matrix4x4> bones, BoneWeights skin)
    {
        // Starts from all zeros, not identity, so the weights must add up to 1 for a vertex to
        // keep its scale.
        Matrix4x4 sum = default;
        for (int i = 0; i < 4; i++)
        {
            sum += bones[(int)skin.Bones[i]] * skin.Weights[i];
        }

        return sum;
    }
}
