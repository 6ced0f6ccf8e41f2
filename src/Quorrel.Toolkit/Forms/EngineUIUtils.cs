using Quorrel.Toolkit.Forms;

namespace Quorrel;

/// <summary>A diagnostic question about the plain form controls.</summary>
public static class EngineUIUtils
{
    /// <summary>Whether any part of a form lies at a point of the screen. Logs the point and the hits.</summary>
    public static bool IsPointerOverGameObject(float x, float y)
    {
        Log.Info(FormattableString.Invariant($"--> x: {x} y: {y}"));
        int hits = FormEvents.Raycast(new Vector2(x, y)).Count;
        Log.Info($"--> results.Count: {hits}");
        return hits > 0;
    }
}
