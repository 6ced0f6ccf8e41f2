using Quorrel.Toolkit.Events;

namespace Guide;

// The host is an interface of its own, above the game's. It is made when needed, and a stop destroys it with every
// routine and highlight on it.
public sealed partial class GuideManager
{
    private const string HostName = "GuideBehaviour";
    private const string HostResource = "GuideUIRoot";

    [Exposed]
    public GuideBehaviour? behaviour { get; set; }

    [Exposed]
    public Camera? uiCamera { get; set; }

    /// <summary>The corners of the view in the host's space: left-bottom, left-top, right-top, right-bottom.</summary>
    [Exposed]
    public List<Vector3> Corners { get; set; } = [];

    /// <summary>The highlight that is shown now.</summary>
    public SceneObject? LastGuideUI { get; private set; }

    /// <summary>Shows an object as the highlight, in place of the last one, until the step ends.</summary>
    [Exposed]
    public void ShowGuideUI(SceneObject highlight)
    {
        DestroyGuideUI();
        LastGuideUI = highlight;
        highlight.Transform.SetParent((behaviour.OrNull() ?? InitComponent()).Transform);
        highlight.Transform.LocalScale = Vector3.One;
        highlight.SendMessage("OnShowGuideUI", Corners);
    }

    [Exposed]
    public void DestroyGuideUI()
    {
        // At once, or the arrow of a finished step could still miss its target and start that step again.
        var shown = LastGuideUI;
        LastGuideUI = null;
        shown.OrNull()?.DestroyNow();
    }

    /// <summary>
    /// Starts a routine that ends with a stop, and causes one if it throws: a step that died half-way would leave the
    /// player behind the closed gate. Gives none when a stop has already taken the host.
    /// </summary>
    internal Routine? StartOnHost(IEnumerator<Wait?> work) => behaviour.OrNull()?.StartRoutine(Supervise(work));

    private IEnumerator<Wait?> Supervise(IEnumerator<Wait?> work)
    {
        using (work)
        {
            while (TryResume(work))
            {
                yield return work.Current;
            }
        }
    }

    private bool TryResume(IEnumerator<Wait?> work)
    {
        try
        {
            return work.MoveNext();
        }
        catch (Exception exception)
        {
            StopAfter(exception);
            return false;
        }
    }

    private GuideBehaviour InitComponent()
    {
        var host = Scene.Find(HostName) ?? CreateHost();
        behaviour = host.GetOrAdd<GuideBehaviour>();
        uiCamera = host.GetInChildren<Camera>();
        Corners.Clear();
        if (uiCamera is not null)
        {
            Corners.AddRange(EventCamera.WorldCorners(uiCamera).Select(host.Transform.InverseTransformPoint));
        }

        return behaviour;
    }

    private static SceneObject CreateHost()
    {
        var host = GuideTemplates.InstantiateBuiltIn(HostResource);
        host.Name = HostName;
        host.KeepAcrossScenes();
        return host;
    }

    private void DestroyHost()
    {
        behaviour.OrNull()?.SceneObject.DestroyNow();
        Corners.Clear();
    }
}
