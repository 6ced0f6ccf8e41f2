/*
 * Turns a stack value into a host value by its Lua type, and a host value into a Lua value by its
 * run-time type. Push handles null, references and plain scalars itself and leaves the rest to
 * PushComposite. That method copies lists and dictionaries into new tables, calling Push again for
 * each element, and gives what it has no case for to the machine's object table. The two
 * directions are not inverse: a list goes out as a table, and a table comes back as a LuaTable.
 */
using System.Collections;
using System.Globalization;
using System.Runtime.CompilerServices;
using Quorrel.Scripting.Conversion.Values;
using Quorrel.Scripting.Native;
using static Quorrel.Scripting.Native.LuaApi;

namespace Quorrel.Scripting.Conversion;

/// <summary>Converts a value whose type is known only at run time. Collections reach Lua as copies in tables.</summary>
internal sealed unsafe class AnyConverter : Converter<object?>
{
    /// <summary>
    /// Covers the table, a key and a value, with room left for the work on one element; a nested
    /// table reserves its own.
    /// </summary>
    private const int SlotsPerTable = 8;

    /// <summary>
    /// Boxed once, so that reading a boolean allocates nothing.
    /// </summary>
    private static readonly object True = true;
    private static readonly object False = false;

    /// <summary>
    /// The integer test comes first, so 3 is read as a long and 3.0 as a double. Nil, and a type
    /// without a case here, gives null.
    /// </summary>
    public override object? Read(LuaStack stack, int index) => stack.TypeAt(index) switch
    {
        LuaType.Boolean => lua_toboolean(stack.State, index) != 0 ? True : False,
        LuaType.Number when lua_isinteger(stack.State, index) != 0 => lua_tointegerx(stack.State, index, null),
        LuaType.Number => lua_tonumberx(stack.State, index, null),
        LuaType.String => stack.TextAt(index),
        LuaType.Table => new LuaTable(stack, index),
        LuaType.Function => new LuaFunction(stack, index),
        LuaType.Userdata => ReadUserdata(stack, index),
        _ => null,
    };

    public override void Push(LuaStack stack, object? value)
    {
        switch (value)
        {
            case null:
                stack.PushNil();
                break;
            case LuaReference reference:
                reference.Push(stack);
                break;
            case string text:
                stack.PushText(text);
                break;
            case bool flag:
                Converters.Boolean.Push(stack, flag);
                break;
            case int or long or uint or short or ushort or byte or sbyte or Enum:
                lua_pushinteger(stack.State, Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            // Kept apart from the integers above because Convert.ToInt64 throws beyond
            // long.MaxValue. The cast keeps the bits instead, so ulong.MaxValue reaches Lua as -1.
            case ulong bits:
                lua_pushinteger(stack.State, (long)bits);
                break;
            case float or double:
                lua_pushnumber(stack.State, Convert.ToDouble(value, CultureInfo.InvariantCulture));
                break;
            default:
                PushComposite(stack, value);
                break;
        }
    }

    internal override string Name(Func<Type, string> className) => "any";

    /// <summary>
    /// Loose even for nil, so an overload with a closer parameter type outscores this one.
    /// </summary>
    internal override Fit FitOf(LuaStack stack, int index) => Fit.Loose;

    private static object? ReadUserdata(LuaStack stack, int index)
    {
        UserdataHeader* header = stack.HeaderAt(index);
        return header->Tag == UserdataHeader.StructTag
            ? StructKinds.Box(header->Number, stack, index)
            : stack.ObjectAt(index);
    }

    /// <summary>
    /// A list that holds itself recurses through Push until the check throws an exception, which
    /// can be caught; a real stack overflow would end the process.
    /// </summary>
    private static void BeginTable(LuaStack stack)
    {
        // A collection may contain itself.
        RuntimeHelpers.EnsureSufficientExecutionStack();
        stack.Reserve(SlotsPerTable);
        lua_createtable(stack.State, 0, 0);
    }

    private void PushComposite(LuaStack stack, object value)
    {
        // The order matters: a byte array is also an IList and would otherwise become a table of
        // numbers.
        switch (value)
        {
            case byte[] bytes:
                stack.PushBytes(bytes);
                break;
            case StringBytes blob:
                stack.PushBytes(blob.bytes);
                break;
            case Type type:
                Converters.Type.Push(stack, type);
                break;
            case IList list:
                PushList(stack, list);
                break;
            case IDictionary dictionary:
                PushDictionary(stack, dictionary);
                break;
            default:
                // Copies a boxed struct, so that the script cannot change the caller's.
                stack.Machine.Objects.Push(stack, RuntimeHelpers.GetObjectValue(value));
                break;
        }
    }

    private void PushList(LuaStack stack, IList list)
    {
        BeginTable(stack);
        for (int i = 0; i < list.Count; i++)
        {
            // Lua counts from 1, so list[0] gets key 1. A null element leaves a hole: "a", null,
            // "c" fills only keys 1 and 3.
            Push(stack, list[i]);
            lua_rawseti(stack.State, -2, i + 1);
        }
    }

    private void PushDictionary(LuaStack stack, IDictionary dictionary)
    {
        BeginTable(stack);
        foreach (DictionaryEntry entry in dictionary)
        {
            Push(stack, entry.Key);
            Push(stack, entry.Value);
            stack.SetField();
        }
    }
}
