using System.Diagnostics;
using Quorrel.Engine.Device.Android;

namespace Quorrel.Client.Core.Services;

/// <summary>The small services that scripts call. Every public member, in whichever file, is exposed to them.</summary>
[ExposedAll]
public static partial class Lua
{
    private const string DeviceUtils = PlatformClasses.DeviceUtils;

    /// <summary>The table of the object's first script, which is bound now if it has not been.</summary>
    public static LuaTable? GetLua(SceneObject? target) => target.OrNull()?.Get<LuaBehaviour>()?.LuaTable;

    /// <summary>Adds a script to an object, beside any that it has, and wakes it.</summary>
    public static LuaTable? AttachLua(string scriptName, SceneObject? target) =>
        target.Exists() ? Bind(target.Add<LuaBehaviour>(), scriptName) : null;

    /// <summary>Replaces the object's first script.</summary>
    public static LuaTable? SetLua(string scriptName, SceneObject? target)
    {
        if (!target.Exists())
        {
            return null;
        }

        if (target.Get<LuaBehaviour>() is { } behaviour)
        {
            return Bind(behaviour, scriptName);
        }

        Logger.LogWarning($"LuaBehaviour.SetLua error! No LuaBehaviour in:{target.Name}");
        return null;
    }

    /// <summary>True for everything but a living engine object, or a table whose <c>gameObject</c> is alive.</summary>
    public static bool IsNull(object? value)
    {
        EngineObject? judged = value is LuaTable table ? table["gameObject"] as SceneObject : value as EngineObject;
        return !judged.Exists();
    }

    public static void DontDestroyOnLoad(EngineObject target) => target.KeepAcrossScenes();

    public static void DebugBreak()
    {
        if (Debugger.IsAttached)
        {
            Debugger.Break();
        }
    }

    public static EngineObject? GetAssetFromEffects(string name) => null;

    public static List<string> GetAllAssetsFromPath(string path) => [];

    public static List<string> GetAllAssetsFromEffects() => [];

    public static bool RandomBool(float rate) => MathUtils.RandomBool(rate);

    public static float RandomFloat(float min, float max) => MathUtils.Random(min, max);

    public static float RandomInt(int min, int max) => MathUtils.Random(min, max);

    public static void QuitGame()
    {
        Logger.Log("Quit Game");
        Application.Quit();
    }

    public static string GetCPU() => Utils.ExecutionAndroidApi<string>(DeviceUtils, "GetCPU") ?? "";

    public static int GetMaxCpuFreq() => Utils.ExecutionAndroidApi<int>(DeviceUtils, "GetMaxCpuFreq");

    private static LuaTable? Bind(LuaBehaviour behaviour, string scriptName)
    {
        behaviour.SetLua(scriptName);

        // The script may have destroyed its object while it woke, and must not be run again for that.
        return behaviour.IsAlive ? behaviour.LuaTable : null;
    }
}
