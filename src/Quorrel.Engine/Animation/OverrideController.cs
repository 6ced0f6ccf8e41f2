using Quorrel.Engine.Models;

namespace Quorrel.Engine.Animation;

/// <summary>Another controller's states with other clips, so that many kinds of unit share one machine.</summary>
public sealed class OverrideController : AnimatorController
{
    private readonly Dictionary<AnimationClip, AnimationClip> played;

    /// <param name="replace">Gives the clip to play for one of the base's, or null to keep that.</param>
    public OverrideController(AnimatorController basis, Func<AnimationClip, AnimationClip?> replace)
        : base(basis.Layers)
    {
        Pairs = [.. StateClips.Select(clip => new ClipPair(clip, replace(clip)))];
        played = Pairs.ToDictionary(pair => pair.Original, pair => pair.Override ?? basis.Resolve(pair.Original));
    }

    /// <summary>One for each clip of the base controller, in its order.</summary>
    public IReadOnlyList<ClipPair> Pairs { get; }

    /// <summary>A controller that has a state for each of the clips, all of which count as overrides.</summary>
    internal static OverrideController Playing(string name, IReadOnlyList<AnimationClip> clips)
    {
        AnimatorState[] states = [.. clips.Select(clip => new AnimatorState { Name = clip.Name, Clip = clip })];
        var basis = new AnimatorController(states is [] ? [] : [new AnimatorLayer { States = states }]);
        return new OverrideController(basis, clip => clip) { Name = name };
    }

    internal static OverrideController Read(AnimatorController basis, StoredValue stored, Restorer restorer)
    {
        Model? model = stored["model"] is { } file ? restorer.Read<Model>(file) : null;
        Dictionary<string, AnimationClip> named = [];
        foreach (StoredValue entry in stored["overrides"]?.Members ?? [])
        {
            named[entry.Name] = basis.StateClips.Any(clip => clip.Name == entry.Name)
                ? restorer.Read<AnimationClip>(entry)
                : throw entry.Error($"the base controller has no clip \"{entry.Name}\".");
        }

        var controller = new OverrideController(
            basis, clip => named.GetValueOrDefault(clip.Name) ?? model?.FindClip(clip.Name));
        restorer.Fill(controller, stored, except: ["base", "model", "overrides"]);
        return controller;
    }

    internal override AnimationClip Resolve(AnimationClip clip) => played[clip];
}
