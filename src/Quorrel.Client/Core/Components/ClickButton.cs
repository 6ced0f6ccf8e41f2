using Quorrel.Toolkit.Events;

namespace Quorrel.Client.Core.Components;

/// <summary>Calls a script function when its object is clicked.</summary>
public class ClickButton : Component, IClickHandler
{
    /// <summary>The component whose table has the function; none for a global function.</summary>
    [Exposed]
    public LuaBehaviourBase? luaBehaviour;

    [Exposed]
    public string? luaFunction;

    public void OnClick()
    {
        if (luaFunction is null)
        {
            return;
        }

        if (luaBehaviour.Exists())
        {
            luaBehaviour.CallMethod(luaFunction);
        }
        else
        {
            LuaManager.Instance.CallMyFuntion(luaFunction);
        }
    }
}
