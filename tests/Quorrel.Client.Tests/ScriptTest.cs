using Quorrel.Client.Core;

namespace Quorrel.Client.Tests;

/// <summary>The base of a test class each of whose tests gets a fresh engine with the Lua host ready.</summary>
public abstract class ScriptTest : EngineTest
{
    protected ScriptTest() => StartHost();

    protected static LuaManager Host => LuaManager.Instance;

    /// <inheritdoc cref="TestScripts.Add"/>
    protected static void AddScript(string name, string source) => TestScripts.Add(name, source);

    /// <inheritdoc cref="TestScripts.Run"/>
    protected static object? Run(string source) => TestScripts.Run(source);

    protected static void SetGlobal(string name, object? value) => Host.GetMainState().Globals[name] = value;

    protected void StartHost() => TestScripts.StartHost(Engine);
}
