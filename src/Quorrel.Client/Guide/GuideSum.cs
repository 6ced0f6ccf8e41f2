namespace Guide;

/// <summary>A parsed guide that is ready to run.</summary>
public sealed class GuideSum(List<GuideItem> steps, GuideSum.Type strictness, int id = 0)
{
    /// <summary>How strictly a guide leads the player.</summary>
    public enum Type
    {
        /// <summary>Everything stays touchable, and a click beside the target ends the guide.</summary>
        no_force = 0,

        /// <summary>Only the current step's target can be touched.</summary>
        force = 1,
    }

    public List<GuideItem> GuideList { get; } = steps;

    public Type GuideType { get; } = strictness;

    /// <summary>The id under which the guide was queued; 0 for one that was started at once.</summary>
    public int GuideGid { get; } = id;
}
