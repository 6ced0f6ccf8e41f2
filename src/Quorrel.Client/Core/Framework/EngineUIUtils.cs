using Quorrel.Toolkit.Events;

namespace Quorrel;

/// <summary>Asks the interface's event system what lies under a point.</summary>
public static class EngineUIUtils
{
    /// <summary>Whether any control lies under a point of the screen. The probe is traced in the log.</summary>
    public static bool IsPointerOverGameObject(float x, float y)
    {
        Log.Info(FormattableString.Invariant($"--> x: {x} y: {y}"));
        int hits = EventCamera.CountInterfaceAt(new Vector2(x, y));
        Log.Info($"--> results.Count: {hits}");
        return hits > 0;
    }
}
