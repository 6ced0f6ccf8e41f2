using System.Globalization;
using System.Text.RegularExpressions;
using Quorrel.Engine.Animation;

namespace Quorrel.Engine.Models;

/// <summary>A template that came from a model file, with the file's meshes, materials and clips.</summary>
public sealed partial class Model(string name) : Template(name)
{
    private readonly Dictionary<(AnimationClip Clip, int FrameCount), Mesh[]> bakedFrames = [];
    private OverrideController? controller;

    public IReadOnlyList<Mesh> Meshes { get; internal set; } = [];

    public IReadOnlyList<Material> Materials { get; internal set; } = [];

    public IReadOnlyList<AnimationClip> Clips { get; internal set; } = [];

    /// <summary>A controller with a state for each clip and no transitions. It starts in the first.</summary>
    public OverrideController Controller => controller ??= OverrideController.Playing(Name, Clips);

    internal IReadOnlyList<Texture> Textures { get; set; } = [];

    internal override IEnumerable<Asset> Offspring => [.. Parts(), .. Textures, .. BakedFrames];

    private IEnumerable<Mesh> BakedFrames => bakedFrames.Values.SelectMany(frames => frames);

    public AnimationClip? FindClip(string clipName)
    {
        for (int i = 0; i < Clips.Count; i++)
        {
            if (Clips[i].Name == clipName)
            {
                return Clips[i];
            }
        }

        return null;
    }

    /// <summary>
    /// The whole model as plain meshes, posed at even steps through a clip, with a submesh for each material of
    /// each of its renderers. They are made once and shared.
    /// </summary>
    public IReadOnlyList<Mesh> Bake(AnimationClip clip, int frameCount)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frameCount, 1);
        if (!bakedFrames.TryGetValue((clip, frameCount), out Mesh[]? frames))
        {
            bakedFrames[(clip, frameCount)] = frames = FrameBaker.Bake(this, clip, frameCount);
        }

        return frames;
    }

    /// <summary>Changes the texture coordinates of the model's meshes, and of every frame baked from them.</summary>
    public void MapUV(Converter<Vector2, Vector2> map)
    {
        foreach (Mesh mesh in Meshes.Concat(BakedFrames))
        {
            mesh.SetUV(Array.ConvertAll(mesh.UV.ToArray(), map));
        }
    }

    /// <summary>A model also stands for its first mesh, material and clip, and for its controller.</summary>
    public override EngineObject? As(Type type) => base.As(type)
        ?? Parts().FirstOrDefault(type.IsInstanceOfType)
        ?? (type.IsAssignableFrom(typeof(OverrideController)) ? Controller : null);

    /// <summary>A mesh, material, clip or object by its name; "walk:3/12" is frame 3 of 12 baked from a clip.</summary>
    public override EngineObject? Part(string name, Type type) =>
        Parts().FirstOrDefault(part => part.Name == name && type.IsInstanceOfType(part))
        ?? BakedFrame(name)?.As(type)
        ?? base.Part(name, type);

    [GeneratedRegex(@"^(.+):([0-9]{1,3})/([0-9]{1,3})$")]
    private static partial Regex FrameName();

    private IEnumerable<Asset> Parts() => [.. Meshes, .. Materials, .. Clips];

    private Mesh? BakedFrame(string name)
    {
        if (FrameName().Match(name) is not { Success: true } match || FindClip(match.Groups[1].Value) is not { } clip)
        {
            return null;
        }

        int frame = int.Parse(match.Groups[2].ValueSpan, CultureInfo.InvariantCulture);
        int frameCount = int.Parse(match.Groups[3].ValueSpan, CultureInfo.InvariantCulture);
        return frame < frameCount ? Bake(clip, frameCount)[frame] : null;
    }
}
