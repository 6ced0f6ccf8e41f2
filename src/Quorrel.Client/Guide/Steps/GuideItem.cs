using System.Text.Json.Nodes;
using Quorrel;

namespace Guide;

/// <summary>
/// One step of a guide. It finds its target, shows the player what to do, and stays current until a listener or a
/// script calls <see cref="GuideManager.NextStep"/>.
/// </summary>
public class GuideItem
{
    [Exposed]
    public GuideItem()
    {
    }

    /// <summary>Set for good when the step is stopped; every search ends on seeing it.</summary>
    [Exposed]
    public bool StopSearch { get; set; }

    /// <summary>The step's kind, a value of <see cref="GuideItemTypeEnum"/> or one of the scripts' own.</summary>
    [Exposed]
    public int Type { get; set; }

    [Exposed]
    public string TargetPath { get; set; } = "";

    [Exposed]
    public SceneObject? TargetObject { get; set; }

    [Exposed]
    public string TipString { get; set; } = "";

    /// <summary>For a step that is no key step, the first key step after it.</summary>
    [Exposed]
    public GuideItem? NextKeyItem { get; set; }

    [Exposed(Access.Write)]
    public Callback? TimeOutCall { get; set; }

    /// <summary>The scripts' own flag; the guide does not read it.</summary>
    [Exposed]
    public bool force { get; set; } = true;

    internal GuideItemTypeEnum Kind => (GuideItemTypeEnum)Type;

    /// <summary>The pause between two looks for a target.</summary>
    protected static Wait Pause { get; } = Wait.Seconds(0.1f);

    protected static GuideManager Manager => GuideManager.Instance;

    /// <summary>The camera nearest to an object in the hierarchy, which is taken to be the one that shows it.</summary>
    public static Camera? GetRootCamera(SceneObject? target)
    {
        if (!target.Exists())
        {
            return null;
        }

        for (var above = target.Transform.Parent ?? target.Transform; above is not null; above = above.Parent)
        {
            if (above.SceneObject.IsActiveInHierarchy && above.GetInChildren<Camera>() is { } camera)
            {
                return camera;
            }
        }

        return null;
    }

    /// <summary>Whether the target must be there before the step, or a guide that opens with it, can run.</summary>
    [Exposed]
    public virtual bool IsKeyNode() => true;

    /// <summary>
    /// Looks for the target and calls back when it is there. A key step must override this, or a queued guide that
    /// opens with it never starts.
    /// </summary>
    [Exposed]
    public virtual IEnumerator<Wait?> FindTarget(Callback? onFound)
    {
        yield return null;
    }

    [Exposed]
    public virtual IEnumerator<Wait?> DoGuide()
    {
        yield return null;
    }

    /// <exception cref="FormatException">A key is missing, or of the wrong type.</exception>
    [Exposed]
    public virtual void Parse(JsonObject element)
    {
    }

    [Exposed]
    public virtual void StopGuide() => StopSearch = true;

    [Exposed]
    public virtual string Description() => "";

    /// <summary>Whether the click that the toolkit has just reported went to this step's target.</summary>
    internal virtual bool IsHitBy(SceneObject? clicked) => clicked == TargetObject;

    /// <summary>Has the builder of the step's kind make its highlight, and shows that.</summary>
    protected void ShowHighlight()
    {
        var builder = Manager.GetGuideUI(Type)
            ?? throw new InvalidOperationException($"No highlight is registered for guide steps of type {Type}.");
        if (builder.GenerateGuideUI(this) is { } highlight)
        {
            Manager.ShowGuideUI(highlight);
        }
    }

    protected static void RemoveListeners<T>(SceneObject? target)
        where T : Component => target.OrNull()?.GetAll<T>().ForEach(listener => listener.DestroyNow());
}
