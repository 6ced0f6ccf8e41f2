/*
 * Builds a model in passes whose order matters. Import parses the bytes and hands over to Build,
 * which first walks the scene's nodes and records the object of each in a dictionary. Only then
 * are renderers added, since a skin may name any node as a joint. Adding them also fills the
 * caches of meshes and materials, which Build copies into the model before it reads the clips.
 */
using Quorrel.Engine.Animation;
using Quorrel.Engine.Rendering.Shading;
using Gltf = SharpGLTF.Schema2;

namespace Quorrel.Engine.Models;

/// <summary>Reads a binary glTF file into a model: an object for each node, below one root.</summary>
internal sealed class ModelFile
{
    /// <summary>
    /// Curves are sampled at this rate or slightly above: a clip of half a second gets 30 steps and
    /// so 31 poses.
    /// </summary>
    private const float PosesPerSecond = 60;

    private readonly Gltf.ModelRoot file;
    private readonly Model model;
    private readonly Dictionary<Gltf.Node, SceneObject> objects = [];
    private readonly Dictionary<Gltf.Mesh, Mesh> meshes = [];
    private readonly ModelMaterials materials = new();
    /// <summary>
    /// Names handed out so far. A second "Wheel", with logical index 7, fails to be added and
    /// becomes "Wheel_7"; a nameless node there becomes "_7".
    /// </summary>
    private readonly HashSet<string> names = [];

    private ModelFile(Gltf.ModelRoot file, Model model) => (this.file, this.model) = (file, model);

    public static Model Import(AssetSource source)
    {
        // Parsing comes before the model is created, so a file that fails to parse leaves nothing
        // to destroy.
        var reader = new ModelFile(Gltf.ModelRoot.ParseGLB(source.Bytes), new Model(source.Name));
        try
        {
            reader.Build();
            return reader.model;
        }
        catch
        {
            // A failure halfway would otherwise leave the objects made so far behind; the caller
            // still gets the exception.
            reader.model.DestroyNow();
            throw;
        }
    }

    private void Build()
    {
        Gltf.Scene scene = file.DefaultScene ?? file.LogicalScenes[0];
        foreach (Gltf.Node node in scene.VisualChildren)
        {
            AddObject(node, model.Root);
        }

        // The dictionary is being enumerated here, so AddRenderer must not add objects to it.
        foreach ((Gltf.Node node, SceneObject target) in objects.Where(entry => entry.Key.Mesh is not null))
        {
            AddRenderer(node, target);
        }

        model.Meshes = [.. meshes.Values];
        model.Materials = materials.All;
        // Holds one texture for each material that has one; OfType drops the nulls of the others.
        model.Textures = [.. model.Materials.Select(material => material.MainTexture).OfType<Texture>()];
        model.Clips = [.. file.LogicalAnimations.Select(ReadClip)];
    }

    private void AddObject(Gltf.Node node, SceneObject parent)
    {
        // A lone mesh has no parent node, so the parent here is the root, and its child nodes go
        // below the root too.
        SceneObject target = IsLoneMesh(node) ? parent : new SceneObject(UniqueName(node), parent.Transform);
        FileSpace.Pose(node.LocalTransform).ApplyTo(target.Transform);
        objects[node] = target;
        foreach (Gltf.Node child in node.VisualChildren)
        {
            AddObject(child, target);
        }
    }

    // Such a mesh sits on the root itself, which saves an object for each tree of a forest.
    private bool IsLoneMesh(Gltf.Node node) =>
        node is { Mesh: not null, VisualParent: null, IsTransformAnimated: false, LocalMatrix.IsIdentity: true }
        && file.LogicalNodes.Count(other => other.Mesh is not null) == 1;

    // Clips find their objects by name.
    private string UniqueName(Gltf.Node node) =>
        node.Name is { Length: > 0 } name && names.Add(name) ? name : $"{node.Name}_{node.LogicalIndex}";

    private void AddRenderer(Gltf.Node node, SceneObject target)
    {
        // Without a skin the count is null, the comparison is false and the node passes.
        if (node.Skin?.JointsCount > ShaderPass.MaxBones)
        {
            throw new InvalidDataException($"a skin has more than {ShaderPass.MaxBones} joints.");
        }

        if (!meshes.TryGetValue(node.Mesh, out Mesh? mesh))
        {
            meshes[node.Mesh] = mesh = ModelMeshes.Read(node.Mesh, node.Skin);
        }

        // Bones keep the skin's joint order, which the mesh's bind poses and the vertices' joint
        // numbers share. A joint outside the scene has no object, and the lookup throws.
        MeshRenderer renderer = node.Skin is { } skin
            ? target.Add<SkinnedMeshRenderer>(it => it.Bones = [.. skin.Joints.Select(j => objects[j].Transform)])
            : target.Add<MeshRenderer>();
        renderer.Mesh = mesh;
        // One material for each primitive, in the order in which the primitives became submeshes.
        renderer.Materials = [.. node.Mesh.Primitives.Select(primitive => materials.For(primitive.Material))];
    }

    private AnimationClip ReadClip(Gltf.Animation animation)
    {
        // A node has a channel for each part that moves, hence Distinct; nodes outside the scene
        // have no object to move.
        Gltf.Node[] moved = [.. animation.Channels.Select(it => it.TargetNode).Distinct().Where(objects.ContainsKey)];
        // At least one step, or a clip of length zero would divide by zero below. A clip of 0.51
        // seconds gives 30.6, rounded up to 31 steps.
        int steps = Math.Max((int)MathF.Ceiling(animation.Duration * PosesPerSecond), 1);
        return new AnimationClip(
            animation.Name ?? $"clip_{animation.LogicalIndex}", animation.Duration, [.. moved.Select(ReadTrack)]);

        AnimationTrack ReadTrack(Gltf.Node node)
        {
            var curves = node.GetCurveSamplers(animation);
            var position = curves.Translation?.CreateCurveSampler(isolateMemory: true);
            var rotation = curves.Rotation?.CreateCurveSampler(isolateMemory: true);
            var scale = curves.Scale?.CreateCurveSampler(isolateMemory: true);
            // Stands in for whichever of the three curves the animation lacks, as a pose needs all
            // its parts.
            var rest = node.LocalTransform.GetDecomposed();
            IEnumerable<Pose> poses =
                from step in Enumerable.Range(0, steps + 1)
                let time = animation.Duration * step / steps
                select FileSpace.Pose(new(
                    scale?.GetPoint(time) ?? rest.Scale,
                    rotation?.GetPoint(time) ?? rest.Rotation,
                    position?.GetPoint(time) ?? rest.Translation));
            return new AnimationTrack(objects[node].Name, [.. poses]);
        }
    }
}
