namespace SampleArt.Kit.Modelling;

/// <summary>The bones of a model and the clips that move them. A model without bones is a still one.</summary>
internal sealed class Rig
{
    private readonly List<Bone> bones = [];
    private readonly List<Clip> clips = [];

    public IReadOnlyList<Bone> Bones => bones;

    public IReadOnlyList<Clip> Clips => clips;

    /// <summary>Adds a bone. The first is the root, and the only one without a parent.</summary>
    public Bone AddBone(string name, Bone? parent = null, Vector3 pivot = default)
    {
        bones.Add(new Bone(bones.Count, name, parent, pivot));
        return bones[^1];
    }

    public void AddClip(string name, float seconds, Action<Pose, float> strike) =>
        clips.Add(new Clip(name, seconds, strike));
}
