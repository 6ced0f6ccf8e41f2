using Quorrel.Toolkit.Tweens;

namespace Quorrel.Client.UI;

/// <summary>Lets a script's table stand for a tween's callback.</summary>
public static class TweenScripting
{
    /// <summary>Has the tween end in <c>table:name(parameters)</c>. The function is looked up at each call.</summary>
    [Exposed]
    public static void SetOnFinished(this Tween tween, LuaTable table, string name, object? parameters = null) =>
        tween.SetOnFinished(() => table.CallMethod(name, parameters));
}
