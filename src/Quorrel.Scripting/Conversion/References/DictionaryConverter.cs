/*
 * Reads a map from a table, by copying its entries into a new Dictionary, or from a host object
 * that already is a TMap. Pushing either hands over the object with the members from Bind, or
 * copies the entries into a new table. The bound functions find the map at stack position 1, the
 * key at 2 and a new value at 3. Script changes to a map pushed as itself therefore reach the
 * host, while changes to a map read from a table do not reach that table.
 */
using Quorrel.Scripting.Binding;
using Quorrel.Scripting.Conversion.Values;
using Quorrel.Scripting.Native;
using static Quorrel.Scripting.Native.LuaApi;

namespace Quorrel.Scripting.Conversion.References;

/// <summary>
/// A table serves where a dictionary is wanted. A dictionary that may be changed reaches Lua as itself and answers
/// as a table does; a read-only one reaches it as a copy.
/// </summary>
internal sealed class DictionaryConverter<TMap, TKey, TValue>(Converter<TKey> keys, Converter<TValue> values)
    : ReferenceConverter<TMap>
    where TMap : class, IEnumerable<KeyValuePair<TKey, TValue>>
    where TKey : notnull
{
    private const int SlotsPerTable = 8;

    /// <summary>
    /// Goes by the declared type, not the value: a Dictionary pushed as an IReadOnlyDictionary is
    /// still copied.
    /// </summary>
    private static readonly bool IsWritable = typeof(TMap).IsAssignableTo(typeof(IDictionary<TKey, TValue>));
    /// <summary>
    /// Reads the map as the interface, since TMap itself promises only an enumerable.
    /// </summary>
    private static readonly ObjectConverter<IDictionary<TKey, TValue>> Self = new();
    private static readonly IntegerConverter<int> Count = new();

    private ClassBinding? members;

    /// <summary>
    /// The index is made absolute because ReadTable pushes keys and values, after which -1 would
    /// mean another slot. The cast needs a TMap that a Dictionary can be assigned to.
    /// </summary>
    public override TMap Read(LuaStack stack, int index) => stack.TypeAt(index) == LuaType.Table
        ? (TMap)(object)ReadTable(stack, stack.Absolute(index))
        : stack.ObjectAt(index) as TMap ?? throw Mismatch(stack, index);

    internal override string Name(Func<Type, string> className) =>
        $"table<{keys.Name(className)}, {values.Name(className)}>";

    /// <summary>
    /// Entries are not looked at, so a table with unsuitable ones is accepted here and fails in
    /// Read.
    /// </summary>
    internal override Fit FitOf(LuaStack stack, int index) =>
        stack.TypeAt(index) == LuaType.Table || stack.ObjectAt(index) is TMap ? Fit.Close : Fit.None;

    protected override void PushValue(LuaStack stack, TMap value)
    {
        if (IsWritable)
        {
            stack.Machine.Objects.Push(stack, value, members ??= Bind());
        }
        else
        {
            PushCopy(stack, value);
        }
    }

    private static int Length(LuaStack stack)
    {
        Count.Push(stack, Self.Read(stack, 1).Count);
        return 1;
    }

    private Dictionary<TKey, TValue> ReadTable(LuaStack stack, int table)
    {
        stack.Reserve(SlotsPerTable);
        Dictionary<TKey, TValue> entries = [];
        try
        {
            // lua_next needs the previous key on top, so each round pops only the value. Reading a
            // key must not change it in place, or the traversal breaks.
            for (stack.PushNil(); lua_next(stack.State, table) != 0; stack.Pop())
            {
                // The indexer lets a later entry replace an earlier one when two Lua keys convert
                // to equal host keys; Add would throw.
                entries[keys.Read(stack, -2)] = values.Read(stack, -1);
            }
        }
        catch (BadValueException bad)
        {
            // The inner index, -1 or -2, means nothing to the caller, so the error names the
            // table's position instead.
            throw new BadValueException(table, $"an entry: {bad.Message}");
        }

        return entries;
    }

    private void PushCopy(LuaStack stack, IEnumerable<KeyValuePair<TKey, TValue>> entries)
    {
        stack.Reserve(SlotsPerTable);
        lua_createtable(stack.State, 0, 0);
        foreach ((TKey key, TValue value) in entries)
        {
            keys.Push(stack, key);
            values.Push(stack, value);
            stack.SetField();
        }
    }

    private ClassBinding Bind()
    {
        var binding = new ClassBinding(typeof(TMap), "dictionary");
        binding.Add(MemberKind.Method, "get_Item", [], [], GetItem);
        binding.Add(MemberKind.Method, "set_Item", [], [], SetItem);
        binding.Add(MemberKind.Operator, "__len", [], [], Length);
        binding.Add(MemberKind.Operator, "__copy", [], [], Copy);
        return binding;
    }

    private int GetItem(LuaStack stack)
    {
        // Testing the fit first makes a key of the wrong type a plain miss, with no result,
        // instead of an error.
        if (keys.FitOf(stack, 2) == Fit.None || !Self.Read(stack, 1).TryGetValue(keys.Read(stack, 2), out var value))
        {
            return 0;
        }

        values.Push(stack, value);
        return 1;
    }

    private int SetItem(LuaStack stack)
    {
        IDictionary<TKey, TValue> entries = Self.Read(stack, 1);
        // Assigning nil removes the entry, as in a table, and an absent key is no error.
        if (stack.IsNil(3))
        {
            entries.Remove(keys.Read(stack, 2));
        }
        else
        {
            // Key and value are both converted before the assignment, so a bad value leaves the
            // map unchanged.
            entries[keys.Read(stack, 2)] = values.Read(stack, 3);
        }

        return 0;
    }

    private int Copy(LuaStack stack)
    {
        PushCopy(stack, Self.Read(stack, 1));
        return 1;
    }
}
