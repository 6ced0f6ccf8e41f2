using Quorrel.Client.Core.Seams;

namespace Quorrel.Client.Core;

/// <summary>
/// The client's one Lua host. It starts the machine, collects the scripts' sources from the Lua bundles, runs
/// scripts by name and tears everything down for a restart. Main thread only.
/// </summary>
public sealed class LuaManager() : LuaServer(ScriptBindings.All)
{
    private const string ScriptFolder = "lua2/";

    private readonly List<string> waitingBundles = [];
    private readonly Dictionary<string, string?> globalVar = [];
    private readonly Dictionary<string, LuaFunction?> myFunctions = [];

    /// <summary>The sources by script name; absent until <see cref="Initiate"/>.</summary>
    private Dictionary<string, byte[]>? luaByteses;
    private State state;

    /// <summary>How far the start of the machine has come.</summary>
    public enum State
    {
        Unknown,

        /// <summary>The exposed classes are being registered.</summary>
        InitLuaState,
        FinishLuaState,
    }

    /// <summary>Raised as a machine begins to start, for the floors above to join the engine to it.</summary>
    public static event Action? MachineStarting;

    public static LuaManager Instance => Runtime.Local<LuaManager>();

    /// <summary>Whether the machine is ready for <see cref="Initiate"/>.</summary>
    public bool CanLoad => state == State.FinishLuaState;

    public LuaMachine GetMainState() => MainState;

    /// <summary>
    /// Starts the machine and calls back frames later, when it is ready. If it is started or starting already, the
    /// callback is called at once, so whoever needs a ready machine asks <see cref="CanLoad"/>.
    /// </summary>
    public void StartInit(Callback? callback)
    {
        if (state != State.Unknown)
        {
            callback?.Invoke();
            return;
        }

        state = State.InitLuaState;
        MachineStarting?.Invoke();
        Start(() =>
        {
            state = State.FinishLuaState;
            callback?.Invoke();
        });
    }

    public void ClearGlobalValues() => globalVar.Clear();

    /// <summary>Records a string global for the next <see cref="Initiate"/>.</summary>
    /// <exception cref="ArgumentException">The name is recorded already.</exception>
    public void AddGlobalValue(string name, string? value) => globalVar.Add(name, value);

    /// <summary>Publishes the recorded globals and reads the bundles that were offered so far.</summary>
    public void Initiate()
    {
        foreach ((string name, string? value) in globalVar)
        {
            MainState.Globals[name] = value;
        }

        luaByteses = new Dictionary<string, byte[]>(StringComparer.OrdinalIgnoreCase);
        LoadLuaBundles();
    }

    /// <summary>Reads a bundle's scripts; before <see cref="Initiate"/> the bundle waits for it.</summary>
    public void LoadLuaBundle(string bundleName)
    {
        if (luaByteses is null)
        {
            waitingBundles.Add(bundleName);
        }
        else
        {
            ReadBundle(bundleName);
        }
    }

    public void LoadLuaBundles()
    {
        string[] offered = [.. waitingBundles];
        waitingBundles.Clear();
        Array.ForEach(offered, LoadLuaBundle);
    }

    /// <summary>The source of a script, named by its slash-separated path in any case.</summary>
    public byte[]? GetBytes(string scriptName)
    {
        byte[]? source = luaByteses?.GetValueOrDefault(scriptName);
        if (source is null)
        {
            Logger.LogError($"No lua in bundle: {scriptName}");
        }

        return source;
    }

    /// <summary>Runs a script anew and returns the table that it yields.</summary>
    public LuaTable? Fetch(string scriptName)
    {
        if (GetBytes(scriptName) is { } source)
        {
            return DoTable(source, scriptName);
        }

        Logger.LogError($"No lua: {scriptName}");
        return null;
    }

    public LuaTable? DoTable(byte[] bytes, string scriptName) =>
        Run(bytes, scriptName, failure: "Failed to do LuaState.DoTable: ") as LuaTable;

    public LuaFunction? DoFunction(byte[] bytes, string scriptName) =>
        Run(bytes, scriptName, failure: "Failed to do LuaState.DoFunction: ") as LuaFunction;

    /// <summary>Looks a global function up afresh.</summary>
    public LuaFunction? GetFunction(string name) => MainState.Globals.GetFunction(name);

    /// <summary>Calls a global function. It is looked up once for each machine: a miss is remembered too.</summary>
    public void CallMyFuntion(string name, params ReadOnlySpan<object?> arguments)
    {
        // A dialog's button may be clicked, or a transfer end, before the scripts are there. That is no miss.
        if (luaByteses is null)
        {
            return;
        }

        if (!myFunctions.TryGetValue(name, out LuaFunction? function))
        {
            myFunctions[name] = function = GetFunction(name);
        }

        function?.Call(arguments);
    }

    public void LuaGC() => MainState.CollectGarbage();

    /// <summary>Replaces the machine by one that is not started. Only the recorded globals stay.</summary>
    public void DestroyLuaState()
    {
        Clear();
        luaByteses = null;
        waitingBundles.Clear();
        myFunctions.Clear();
        state = State.Unknown;
    }

    /// <summary>Takes one asset of a Lua bundle: "Assets/lua2/City/Screen.lua" is the script "City/Screen".</summary>
    internal void AddSource(string assetName, byte[] source)
    {
        int folder = assetName.IndexOf(ScriptFolder, StringComparison.OrdinalIgnoreCase);
        if (folder < 0 || !Path.HasExtension(assetName))
        {
            Logger.LogError($"Not a script below {ScriptFolder} with an extension: {assetName}");
            return;
        }

        luaByteses![assetName[(folder + ScriptFolder.Length)..assetName.LastIndexOf('.')]] = source;
    }

    protected override byte[]? LoadModule(string moduleName) => GetBytes(moduleName.Replace('.', '/'));

    private object? Run(byte[] source, string scriptName, string failure)
    {
        if (!MainState.TryRun(source, scriptName, out object? result))
        {
            Logger.LogError(failure + scriptName);
        }

        return result;
    }

    private void ReadBundle(string bundleName)
    {
        if (!ClientSeams.ScriptBundles.Read(bundleName, AddSource))
        {
            Logger.LogError($"No lua bundle for {bundleName}");
        }
    }
}
