namespace Quorrel.Engine.Animation;

/// <summary>A machine of states, whose poses are laid over those of the layers before it.</summary>
public sealed class AnimatorLayer
{
    /// <summary>How far the layer replaces those before it, from 0 to 1.</summary>
    public float Weight { get; set; } = 1;

    /// <summary>The layer starts in the first.</summary>
    public AnimatorState[] States { get; set; } = [];

    internal AnimatorState? Find(string name)
    {
        foreach (AnimatorState state in States)
        {
            if (state.Name == name)
            {
                return state;
            }
        }

        return null;
    }
}
