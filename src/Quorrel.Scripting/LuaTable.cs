using Quorrel.Scripting.Conversion;

namespace Quorrel.Scripting;

/// <summary>
/// A Lua table that the host holds. Fields are read and written as a script would, metamethods and all.
/// </summary>
public sealed class LuaTable : LuaReference
{
    internal LuaTable(LuaStack stack, int index)
        : base(stack, index)
    {
    }

    /// <summary>A field, converted as <see cref="Converters.Any"/> converts values.</summary>
    public object? this[object key]
    {
        get => IsAlive ? Machine.Prelude.Get.Call(this, key) : null;
        set
        {
            if (IsAlive)
            {
                Machine.Prelude.Set.Call(this, key, value);
            }
        }
    }

    /// <summary>The field of that name if it is a function.</summary>
    public LuaFunction? GetFunction(string name) => this[name] as LuaFunction;

    /// <summary>The field of that name if it is a table.</summary>
    public LuaTable? GetTable(string name) => this[name] as LuaTable;

    /// <summary>Looks a function up and calls it as <c>table.name(...)</c>; a missing one is skipped.</summary>
    public object? Call(string name, params ReadOnlySpan<object?> arguments)
    {
        using LuaFunction? function = GetFunction(name);
        return function?.Call(arguments);
    }

    /// <summary>Looks a function up and calls it as <c>table:name(...)</c>; a missing one is skipped.</summary>
    public object? CallMethod(string name, params ReadOnlySpan<object?> arguments) => Call(name, [this, .. arguments]);
}
