namespace Quorrel.Client.March.MeshFrames;

/// <summary>The mesh-frame clips of one model, stored as the model's name with ".asset" appended.</summary>
public sealed class MeshAnimationFrameResource : DataAsset
{
    public string _modelName = "";
    public MeshAnimationFrames[] _framData = [];

    /// <exception cref="ArgumentException">Two clips have the same name.</exception>
    public IReadOnlyDictionary<string, MeshAnimationFrames> DictFrameData =>
        field ??= _framData.ToDictionary(clip => clip.AnimationName);

    public bool HasAnimation(string name) => DictFrameData.ContainsKey(name);

    public MeshAnimationFrames? GetAnimation(string name) => DictFrameData.GetValueOrDefault(name);
}
