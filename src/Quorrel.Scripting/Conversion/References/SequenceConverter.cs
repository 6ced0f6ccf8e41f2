/*
 * Converts between host sequences and Lua tables, element by element through the Element
 * converter. Read takes a host object that is already a sequence, or copies a table with ReadTable
 * and hands the list to adopt. PushValue builds a new table, so later changes on either side don't
 * show on the other.
 */
using Quorrel.Scripting.Native;
using static Quorrel.Scripting.Native.LuaApi;

namespace Quorrel.Scripting.Conversion.References;

/// <summary>A table serves where a sequence is wanted, and a sequence reaches Lua as a copy in a table.</summary>
/// <param name="adopt">Makes the wanted kind of sequence of the elements that were read.</param>
internal class SequenceConverter<TSequence, T>(Converter<T> element, Func<List<T>, TSequence> adopt)
    : ReferenceConverter<TSequence>
    where TSequence : class, IEnumerable<T>
{
    private const int SlotsPerTable = 8;

    protected Converter<T> Element { get; } = element;

    /// <summary>
    /// The wanted type itself passes through uncopied; another sequence of the same elements is
    /// copied. The table's index is made absolute because ReadTable pushes elements, which would
    /// shift a relative one.
    /// </summary>
    public override TSequence Read(LuaStack stack, int index) => stack.ObjectAt(index) switch
    {
        TSequence same => same,
        IEnumerable<T> other => adopt([.. other]),
        _ when stack.TypeAt(index) == LuaType.Table => adopt(ReadTable(stack, stack.Absolute(index))),
        _ => throw Mismatch(stack, index),
    };

    internal override string Name(Func<Type, string> className)
    {
        string name = Element.Name(className);
        // The brackets keep a nullable element apart from a nullable sequence: (string?)[] rather
        // than string?[].
        return name.EndsWith('?') ? $"({name})[]" : $"{name}[]";
    }

    internal override Fit FitOf(LuaStack stack, int index)
    {
        if (stack.TypeAt(index) != LuaType.Table)
        {
            return stack.ObjectAt(index) is IEnumerable<T> ? Fit.Exact : Fit.None;
        }

        // The first element tells a list of names from a list of records.
        bool suits = lua_rawgeti(stack.State, index, 1) == LuaType.Nil || Element.FitOf(stack, -1) != Fit.None;
        // The raw get pushes a value even when it is nil, so the pop is due either way. An empty
        // table suits any element type.
        stack.Pop();
        return suits ? Fit.Close : Fit.None;
    }

    protected override void PushValue(LuaStack stack, TSequence value)
    {
        stack.Reserve(SlotsPerTable);
        lua_createtable(stack.State, 0, 0);
        long position = 0;
        foreach (T item in value)
        {
            Element.Push(stack, item);
            // Pops the element, so the table is back on top for the next round.
            lua_rawseti(stack.State, -2, ++position);
        }
    }

    private List<T> ReadTable(LuaStack stack, int table)
    {
        stack.Reserve(SlotsPerTable);
        long length = (long)lua_rawlen(stack.State, table);
        List<T> items = [];
        try
        {
            while (items.Count < length)
            {
                lua_rawgeti(stack.State, table, items.Count + 1);
                items.Add(Element.Read(stack, -1));
                stack.Pop();
            }
        }
        catch (BadValueException bad)
        {
            // The failed element was not added, so the count is still one behind: after 2 good
            // elements this reports element 3.
            throw new BadValueException(table, $"element {items.Count + 1}: {bad.Message}");
        }

        return items;
    }
}
