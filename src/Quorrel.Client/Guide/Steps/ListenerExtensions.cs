namespace Guide;

/// <summary>The way in which both kinds of listener end their step.</summary>
internal static class ListenerExtensions
{
    public static void FinishStep(this Component listener, SceneObject finisher)
    {
        if (listener.Enabled)
        {
            // Gone at once, so that a next step with the same target adds a listener of its own.
            listener.Enabled = false;
            listener.DestroyNow();
            GuideManager.Instance.NextStep(finisher);
        }
    }
}
