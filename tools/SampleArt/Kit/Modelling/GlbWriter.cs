/*
 * Turns a Model into the bytes of a binary glTF file with SharpGLTF. Write makes a new writer for
 * each file, adds the mesh and then, if the model has bones, the joints, the clips and the skin. A
 * bone's Index ties these together: vertices carry it, the joints array is ordered by it and the
 * skin is bound in that order. Positions, normals, bone offsets and poses go through Mirrored, and
 * triangles are reversed to match.
 */
using System.Runtime.InteropServices;
using SharpGLTF.Memory;
using SharpGLTF.Schema2;

namespace SampleArt.Kit.Modelling;

/// <summary>
/// Writes a model as binary glTF. That format is right-handed, so x is negated here and once more on import.
/// </summary>
internal sealed class GlbWriter
{
    /// <summary>
    /// A clip is sampled at 17 moments, both ends included, as AddClip counts from 0 to 16.
    /// </summary>
    private const int StepsPerClip = 16;

    /// <summary>
    /// Not normalised: the bytes are read as whole numbers, so bone numbers can go no higher than
    /// 255.
    /// </summary>
    private static readonly AttributeFormat Bytes = new(DimensionType.VEC4, EncodingType.UNSIGNED_BYTE);
    private static readonly AttributeFormat Fractions = new(DimensionType.VEC4, EncodingType.UNSIGNED_BYTE, true);
    private static readonly AttributeFormat Colors = new(DimensionType.VEC4, EncodingType.UNSIGNED_SHORT, true);

    private readonly ModelRoot file = ModelRoot.CreateModel();

    public static byte[] Write(Model model, string name)
    {
        var writer = new GlbWriter();
        var scene = writer.file.DefaultScene = writer.file.UseScene(name);
        var node = scene.CreateNode(name);
        node.Mesh = writer.AddMesh(model, name);
        if (model.Rig.Bones.Count > 0)
        {
            node.Skin = writer.AddRig(model.Rig, scene);
        }

        return [.. writer.file.WriteGLB()];
    }

    private static Vector3 Mirrored(Vector3 point) => point with { X = -point.X };

    /// <summary>
    /// A mirror across x reverses turns about y and z but not those about x, so yaw and roll change
    /// direction and pitch stays.
    /// </summary>
    private static Quaternion Mirrored(Quaternion turn) => turn with { Y = -turn.Y, Z = -turn.Z };

    /// <summary>The format stores light, not screen values, and needs 16 bits to keep dark colours apart.</summary>
    private static ulong Linear(SKColor color)
    {
        var opacity = Word(color.Alpha / 255.0);
        return Light(color.Red) | (Light(color.Green) << 16) | (Light(color.Blue) << 32) | (opacity << 48);

        // Undoes the sRGB curve, whose straight part ends just above 10 of 255. A shown 1 becomes
        // 20 of 65535, which 8 bits would round to 0.
        static ulong Light(byte shown) =>
            Word(shown <= 10 ? shown / 255.0 / 12.92 : Math.Pow(((shown / 255.0) + 0.055) / 1.055, 2.4));

        static ulong Word(double share) => (ulong)Math.Round(share * ushort.MaxValue);
    }

    /// <summary>Keys at even steps through a clip; only the first and the last where the value never changes.</summary>
    private static Dictionary<float, T> Keys<T>(Clip clip, List<Pose> poses, Func<Pose, T> read)
    {
        var still = poses.Select(read).Distinct().Count() == 1;
        // Step 8 of a clip of 2 seconds falls at 1 second. A still bone keeps both end keys, so
        // its channel spans the whole clip. A clip of 0 seconds would repeat a time, on which
        // ToDictionary throws.
        return poses.Index()
            .Where(key => !still || key.Index % StepsPerClip == 0)
            .ToDictionary(key => clip.Seconds * key.Index / StepsPerClip, key => read(key.Item));
    }

    private Mesh AddMesh(Model model, string name)
    {
        // Equal vertices are stored once. Their places in this list are the numbers that
        // AddIndices uses, so the attributes must be written from the same list in the same order.
        var vertices = model.Vertices.Distinct().ToList();
        var mesh = file.CreateMesh(name);
        var primitive = mesh.CreatePrimitive();
        primitive.IndexAccessor = AddIndices(model, vertices);
        Attribute("POSITION", AttributeFormat.Float3, vertex => Mirrored(vertex.Position));
        Attribute("NORMAL", AttributeFormat.Float3, vertex => Mirrored(vertex.Normal));
        Attribute("COLOR_0", Colors, vertex => Linear(vertex.Color));
        if (vertices.Any(vertex => vertex.Uv != default))
        {
            // The model counts from the bottom and glTF from the top, so 0.25 becomes 0.75.
            Attribute("TEXCOORD_0", AttributeFormat.Float2, vertex => vertex.Uv with { Y = 1 - vertex.Uv.Y });
        }

        if (model.Rig.Bones.Count > 0)
        {
            // Of the four bytes, only the first is used: one bone, at full weight.
            Attribute("JOINTS_0", Bytes, vertex => vertex.Bone);
            Attribute("WEIGHTS_0", Fractions, _ => (int)byte.MaxValue);
        }

        return mesh;

        void Attribute<T>(string key, AttributeFormat format, Func<Vertex, T> read)
            where T : struct
        {
            var accessor = file.CreateAccessor();
            accessor.SetVertexData(View(vertices.Select(read), BufferMode.ARRAY_BUFFER), 0, vertices.Count, format);
            primitive.SetVertexAccessor(key, accessor);
        }
    }

    private Accessor AddIndices(Model model, List<Vertex> vertices)
    {
        // Throws an OverflowException when there are more than 65536 distinct vertices, so that
        // numbers never wrap round.
        var numbers = vertices.Index().ToDictionary(entry => entry.Item, entry => checked((ushort)entry.Index));

        // Mirroring turns each triangle inside out, and reversing its corners turns it back.
        var indices = model.Vertices.Chunk(3).SelectMany(Enumerable.Reverse).Select(vertex => numbers[vertex]);
        var accessor = file.CreateAccessor();
        var view = View(indices, BufferMode.ELEMENT_ARRAY_BUFFER);
        accessor.SetIndexData(view, 0, model.Vertices.Count, IndexEncodingType.UNSIGNED_SHORT);
        return accessor;
    }

    /// <summary>
    /// Copies the raw memory of the items, so T must be laid out just as the accessor's format
    /// reads it.
    /// </summary>
    private BufferView View<T>(IEnumerable<T> items, BufferMode use)
        where T : struct =>
        file.UseBufferView(MemoryMarshal.AsBytes(items.ToArray().AsSpan()).ToArray(), target: use);

    private Skin AddRig(Rig rig, Scene scene)
    {
        var joints = new Node[rig.Bones.Count];
        foreach (var bone in rig.Bones)
        {
            // A parent must stand before its children in Bones, or its joint would still be null
            // here.
            IVisualNodeContainer parent = bone.Parent is null ? scene : joints[bone.Parent.Index];
            joints[bone.Index] = parent.CreateNode(bone.Name);
            joints[bone.Index].LocalTransform = new(Vector3.One, Quaternion.Identity, Mirrored(bone.Offset));
        }

        foreach (var clip in rig.Clips)
        {
            AddClip(clip, rig, joints);
        }

        var skin = file.CreateSkin();
        skin.BindJoints(joints);
        return skin;
    }

    private void AddClip(Clip clip, Rig rig, Node[] joints)
    {
        var poses = new List<Pose>();
        for (var step = 0; step <= StepsPerClip; step++)
        {
            poses.Add(new Pose());
            clip.Strike(poses[step], (float)step / StepsPerClip);
        }

        // Every clip drives every bone, so that none is left as the clip before had it.
        var animation = file.CreateAnimation(clip.Name);
        foreach (var (bone, joint) in rig.Bones.Zip(joints))
        {
            animation.CreateRotationChannel(joint, Keys(clip, poses, pose => Mirrored(pose.RotationOf(bone))));
            // PositionOf includes the bone's offset, since the channel replaces the joint's
            // resting translation and does not add to it.
            animation.CreateTranslationChannel(joint, Keys(clip, poses, pose => Mirrored(pose.PositionOf(bone))));
        }
    }
}
