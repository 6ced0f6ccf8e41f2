using System.Text;
using Quorrel.Client.Core;

namespace Quorrel.Client.Tests;

/// <summary>The base of a test class each of whose tests gets a fresh engine with the Lua host ready.</summary>
public abstract class ScriptTest : EngineTest
{
    protected ScriptTest() => StartHost();

    protected static LuaManager Host => LuaManager.Instance;

    /// <summary>Gives the host a script, as a Lua bundle would.</summary>
    protected static void AddScript(string name, string source) =>
        Host.AddSource($"lua2/{name}.lua", Encoding.UTF8.GetBytes(source));

    /// <summary>Runs Lua and returns its first result. An error in it is logged, and so fails the test.</summary>
    protected static object? Run(string source) => Host.GetMainState().Run(source, "test");

    protected static void SetGlobal(string name, object? value) => Host.GetMainState().Globals[name] = value;

    protected void StartHost()
    {
        Host.StartInit(null);
        Engine.RunUntil(() => Host.CanLoad);
        Host.Initiate();
    }
}
