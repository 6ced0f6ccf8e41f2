using System.Text;
using Quorrel.Client.Core;

namespace Quorrel.Client.Tests;

/// <summary>Starts the Lua host of a test's engine, and feeds it with the test's own scripts.</summary>
internal static class TestScripts
{
    private static LuaManager Host => LuaManager.Instance;

    public static void StartHost(TestEngine engine)
    {
        Host.StartInit(null);
        engine.RunUntil(() => Host.CanLoad);
        Host.Initiate();
    }

    /// <summary>Gives the host a script, as a Lua bundle would.</summary>
    public static void Add(string name, string source) =>
        Host.AddSource($"lua2/{name}.lua", Encoding.UTF8.GetBytes(source));

    /// <summary>Runs Lua and returns its first result. An error in it is logged, and so fails the test.</summary>
    public static object? Run(string source) => Host.GetMainState().Run(source, "test");
}
