/*
 * Lets Lua work on the host's own array or list, so a script's changes reach that same object.
 * PushValue sends it as a host object bound to three handlers, which take the list as argument 1,
 * the position as 2 and the new value as 3. Reading back is inherited from SequenceConverter.
 */
using Quorrel.Scripting.Binding;
using Quorrel.Scripting.Conversion.Values;

namespace Quorrel.Scripting.Conversion.References;

/// <summary>
/// An array or list reaches Lua as itself, counted from 1. It answers as a table does, so that <c>ipairs</c> and
/// the table library work on it: setting the element after the last appends, and setting the last to nil removes it.
/// </summary>
internal sealed class ListConverter<TList, T>(Converter<T> element, Func<List<T>, TList> adopt)
    : SequenceConverter<TList, T>(element, adopt)
    where TList : class, IList<T>
{
    private static readonly IntegerConverter<int> Position = new();
    private static readonly ObjectConverter<IList<T>> Self = new();

    /// <summary>
    /// Built at the first push and reused by this converter from then on.
    /// </summary>
    private ClassBinding? members;

    protected override void PushValue(LuaStack stack, TList value) =>
        stack.Machine.Objects.Push(stack, value, members ??= Bind());

    private static int Length(LuaStack stack)
    {
        Position.Push(stack, Self.Read(stack, 1).Count);
        return 1;
    }

    private ClassBinding Bind()
    {
        var binding = new ClassBinding(typeof(TList), "list");
        binding.Add(MemberKind.Method, "get_Item", [], [], GetItem);
        binding.Add(MemberKind.Method, "set_Item", [], [], SetItem);
        binding.Add(MemberKind.Operator, "__len", [], [], Length);
        return binding;
    }

    private int GetItem(LuaStack stack)
    {
        IList<T> list = Self.Read(stack, 1);
        // A key that is no integer becomes 0, which fails the range test, so the lookup returns no
        // result instead of raising an error.
        int position = Position.FitOf(stack, 2) == Fit.None ? 0 : Position.Read(stack, 2);
        if (position < 1 || position > list.Count)
        {
            return 0;
        }

        Element.Push(stack, list[position - 1]);
        return 1;
    }

    private int SetItem(LuaStack stack)
    {
        IList<T> list = Self.Read(stack, 1);
        int position = Position.Read(stack, 2);
        bool grows = list is not Array;
        // Tested before the range check, which would refuse it: with 3 elements, position 4
        // appends.
        if (grows && position == list.Count + 1)
        {
            list.Add(Element.Read(stack, 3));
        }
        else if (position < 1 || position > list.Count)
        {
            throw new BadValueException(2, $"position {position} is outside 1 to {list.Count}");
        }
        else if (grows && position == list.Count && stack.IsNil(3))
        {
            list.RemoveAt(position - 1);
        }
        else
        {
            list[position - 1] = Element.Read(stack, 3);
        }

        return 0;
    }
}
