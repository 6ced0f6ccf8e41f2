using Quorrel.Scripting.Conversion;

namespace Quorrel.Client.Core.Components;

/// <summary>
/// Binds the table of a script to a scene object and forwards the component's events to the table's functions of the
/// same names. A subclass that overrides a step calls the base step to keep that.
/// </summary>
public class LuaBehaviourBase : Component
{
    /// <summary>The name of the script to bind.</summary>
    [Exposed(Access.Read)]
    public string? lua;

    private LuaFunction? update;
    private LuaFunction? lateUpdate;

    /// <summary>
    /// The bound handle. A script that failed to load leaves one without a table, and is not retried.
    /// </summary>
    public MyLuaTable? table { get; private set; }

    /// <summary>The script's table, which is bound now if it has not been.</summary>
    [Exposed]
    public LuaTable? TryGetLuaTable()
    {
        if (table is null && !string.IsNullOrEmpty(lua))
        {
            table = new MyLuaTable(lua);
            update = table.GetFunction("Update");
            lateUpdate = table.GetFunction("LateUpdate");
            ChooseSteps();
            PassValues(table.table);
        }

        return table?.table;
    }

    /// <summary>Lets go of the table without telling the script.</summary>
    public void RecycleLuaTable()
    {
        table?.Dispose();
        table = null;
        update = null;
        lateUpdate = null;
    }

    /// <summary>Gives a table its references to the scene.</summary>
    public void PassValues(LuaTable? target)
    {
        if (target is not null)
        {
            target["gameObject"] = SceneObject;
            target["transform"] = Transform;
            target["behaviour"] = this;
            PassExtras(target);
        }
    }

    /// <summary>Calls a function of the table, with the table first; null when not bound.</summary>
    public object? CallMethod(string name, object? a = null, object? b = null, object? c = null, object? d = null) =>
        table?.CallMethod(name, a, b, c, d);

    public void SetValue(string name, object? value) => table?.SetValue(name, value);

    public void Handle(string name, object? argument) => CallMethod(name, argument);

    /// <summary>Lets a subclass give a newly bound table more fields.</summary>
    protected virtual void PassExtras(LuaTable target)
    {
    }

    protected override void Awake()
    {
        TryGetLuaTable();
        CallMethod("Awake");
    }

    protected override void Start() => CallMethod("Start");

    protected override void OnEnable() => CallMethod("OnEnable");

    protected override void OnDisable() => CallMethod("OnDisable");

    protected override void Update() => CallEachFrame(update);

    protected override void LateUpdate() => CallEachFrame(lateUpdate);

    protected override void OnDestroy()
    {
        CallMethod("OnDestroy");
        RecycleLuaTable();
    }

    protected override void OnApplicationPause(bool paused) => CallMethod("OnApplicationPause", paused);

    protected override void OnApplicationFocus(bool focused) => CallMethod("OnApplicationFocus", focused);

    private void CallEachFrame(LuaFunction? step) => step?.Begin().With(Converters.Table, table!.table).Run();

    /// <summary>Spares the frame a visit for a step that the script lacks. A subclass may need it for itself.</summary>
    private void ChooseSteps()
    {
        if (GetType() == typeof(LuaBehaviour))
        {
            Steps = (update is null ? FrameSteps.None : FrameSteps.Update)
                | (lateUpdate is null ? FrameSteps.None : FrameSteps.LateUpdate);
        }
    }
}
