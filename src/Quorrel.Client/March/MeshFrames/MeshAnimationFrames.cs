namespace Quorrel.Client.March.MeshFrames;

/// <summary>One clip, as a sequence of whole meshes.</summary>
public sealed class MeshAnimationFrames
{
    private const float UsualFramesPerSecond = 30;

    public uint _id;
    public string _name = "";
    public float _framePerSecond = UsualFramesPerSecond;
    public Mesh[] _frames = [];

    /// <summary>What a player keeps the clip's callbacks under.</summary>
    public uint AnimationID => _id;

    public string AnimationName => _name;

    public int Length => _frames.Length;

    public float PerFrameDuration => 1 / _framePerSecond;

    /// <summary>In seconds.</summary>
    public float Duration => Length / _framePerSecond;

    public Mesh GetMesh(int frame) => _frames[frame];
}
