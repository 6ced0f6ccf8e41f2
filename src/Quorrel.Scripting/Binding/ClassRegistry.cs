/*
 * Builds and keeps the Lua tables of the host classes known to one machine. Register makes a
 * definition table from a binding, has the prelude build the class table from it and notes both,
 * along with the class table's address for TypeAt. A metatable is built on first request from the
 * definitions of the registered types that the requested type can be assigned to, then cached, so
 * a class has to be registered before the first request for a metatable that is to include it.
 */
using static Quorrel.Scripting.Native.LuaApi;

namespace Quorrel.Scripting.Binding;

/// <summary>The classes registered with one machine: their global tables and their instances' metatables.</summary>
internal sealed class ClassRegistry(LuaMachine machine)
{
    private readonly Dictionary<Type, RegisteredClass> classes = [];
    /// <summary>
    /// Keyed by the address from lua_topointer, which is null for a number or nil, so TypeAt finds
    /// no type there.
    /// </summary>
    private readonly Dictionary<nint, Type> typesByTable = [];
    private readonly Dictionary<Type, LuaTable> objectMetatables = [];
    private readonly Dictionary<Type, LuaTable> structMetatables = [];

    public void Register(ClassBinding binding)
    {
        LuaTable definition = Define(binding);
        var table = (LuaTable)machine.Prelude.DefineClass.Call(binding.Name, definition)!;
        // Add throws if the type is already registered.
        classes.Add(binding.Type, new RegisteredClass(binding, definition, table));

        LuaStack stack = machine.Stack;
        table.Push(stack);
        typesByTable[lua_topointer(stack.State, -1)] = binding.Type;
        stack.Pop();
    }

    public string NameOf(Type type) => classes.GetValueOrDefault(type)?.Binding.Name ?? type.Name;

    public LuaTable? TableOf(Type type) => classes.GetValueOrDefault(type)?.Table;

    /// <summary>The type whose class table lies at a stack position, if one does.</summary>
    public Type? TypeAt(LuaStack stack, int index) => typesByTable.GetValueOrDefault(lua_topointer(stack.State, index));

    /// <summary>
    /// The members count only when the metatable is first built; later calls for the type get the
    /// cached table whatever they pass.
    /// </summary>
    public LuaTable ObjectMetatable(Type type, ClassBinding? members) =>
        objectMetatables.GetValueOrDefault(type) ?? (objectMetatables[type] = NewMetatable(type, true, members));

    public LuaTable StructMetatable(Type type) =>
        structMetatables.GetValueOrDefault(type) ?? (structMetatables[type] = NewMetatable(type, false, null));

    /// <summary>
    /// Object has depth 1, and so has an interface, which has no base type; a class derived
    /// directly from object has 2. Sorting by this puts base classes before derived ones.
    /// </summary>
    private static int Depth(Type? type) => type is null ? 0 : Depth(type.BaseType) + 1;

    private LuaTable NewMetatable(Type type, bool holdsSlot, ClassBinding? members)
    {
        List<LuaTable> definitions =
        [
            .. classes.Values
                .Where(known => known.Binding.Type.IsAssignableFrom(type))
                .OrderBy(known => Depth(known.Binding.Type))
                .Select(known => known.Definition),
        ];
        if (members is not null)
        {
            definitions.Add(Define(members));
        }

        return machine.Prelude.NewMetatable.Call([NameOf(type), holdsSlot, .. definitions]) as LuaTable
            ?? throw new InvalidOperationException($"A {NameOf(type)} cannot be handed to the script now.");
    }

    /// <summary>
    /// Makes the table from which the prelude builds a class: its members' functions by kind and name.
    /// </summary>
    private LuaTable Define(ClassBinding binding)
    {
        LuaStack stack = machine.Stack;
        lua_createtable(stack.State, 0, 0);
        foreach (MemberKind kind in Enum.GetValues<MemberKind>())
        {
            stack.PushText(kind.ToString());
            lua_createtable(stack.State, 0, 0);
            foreach (BoundMember member in binding.Members.Where(member => member.Kind == kind))
            {
                stack.PushText(member.Name);
                machine.Functions.Push(stack, member);
                // The function is at -1, its name at -2 and the kind's table at -3; rawset pops
                // the first two, which leaves the kind's table on top for the next member.
                lua_rawset(stack.State, -3);
            }

            lua_rawset(stack.State, -3);
        }

        // The LuaTable has to be made before Pop, while the definition is still on the stack.
        var definition = new LuaTable(stack, -1);
        stack.Pop();
        return definition;
    }

    /// <summary>A binding, and the two tables that stand for its class in Lua.</summary>
    private sealed record RegisteredClass(ClassBinding Binding, LuaTable Definition, LuaTable Table);
}
