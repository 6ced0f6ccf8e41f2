namespace Quorrel.Engine.Animation;

/// <summary>The layers of states that an animator plays, read from a ".controller" file.</summary>
public class AnimatorController : Asset
{
    /// <exception cref="ArgumentException">A layer is empty, or a transition leads nowhere.</exception>
    public AnimatorController(IReadOnlyList<AnimatorLayer> layers)
    {
        Layers = layers;
        foreach (AnimatorLayer layer in layers)
        {
            Check(layer);
        }
    }

    public IReadOnlyList<AnimatorLayer> Layers { get; }

    /// <summary>The clips that the states name, each once, in their order.</summary>
    internal IEnumerable<AnimationClip> StateClips =>
        Layers.SelectMany(layer => layer.States).Select(state => state.Clip).OfType<AnimationClip>().Distinct();

    internal static AnimatorController Import(AssetSource source)
    {
        StoredValue stored = source.ReadJson();
        var restorer = new Restorer(source);
        if (stored["base"] is { } basis)
        {
            return OverrideController.Read(restorer.Read<AnimatorController>(basis), stored, restorer);
        }

        var controller = new AnimatorController(restorer.Read<AnimatorLayer[]>(stored.Required("layers")));
        restorer.Fill(controller, stored, except: "layers");
        return controller;
    }

    /// <summary>The clip that is played where a state names this one.</summary>
    internal virtual AnimationClip Resolve(AnimationClip clip) => clip;

    private static void Check(AnimatorLayer layer)
    {
        if (layer.States.Length == 0)
        {
            throw new ArgumentException("A layer has no states.");
        }

        var transitions = layer.States.SelectMany(state => state.Transitions);
        if (transitions.FirstOrDefault(transition => layer.Find(transition.To) is null) is { } stray)
        {
            throw new ArgumentException($"A transition leads to \"{stray.To}\", which is no state of its layer.");
        }
    }
}
