using System.Text;
using Quorrel.Scripting.Binding;
using Quorrel.Scripting.Conversion;
using Quorrel.Scripting.Patterns;
using static Quorrel.Scripting.Native.LuaApi;

namespace Quorrel.Scripting;

/// <summary>The part of the binding that is written in Lua (prelude.lua), as one machine has loaded it.</summary>
internal sealed class Prelude
{
    private const string Name = "prelude";
    private const int ExportCount = 8;

    private static readonly byte[] Source = ReadSource();

    public Prelude(LuaStack stack)
    {
        int before = stack.Top;
        bool loaded = LuaMachine.Load(stack, Source, $"[{Name}]");
        ReadOnlySpan<HostFunction> imports = [Print, Report, FindSource, Describe, ReasonToEnd];
        foreach (HostFunction import in imports)
        {
            stack.Machine.Functions.Push(stack, new BoundMember(Name, MemberKind.Function, "host", import));
        }

        // Named as a script calls them, since their errors name them.
        ReadOnlySpan<(string, HostFunction)> searches =
        [
            ("find", PatternFunctions.Find), ("match", PatternFunctions.Match),
            ("gmatch", PatternFunctions.Start), ("gmatch", PatternFunctions.Scan),
            ("gsub", PatternFunctions.Start), ("gsub", PatternFunctions.Scan),
        ];
        foreach ((string name, HostFunction search) in searches)
        {
            stack.Machine.Functions.Push(stack, new BoundMember("string", MemberKind.Function, name, search));
        }

        stack.Machine.Functions.Push(stack, new BoundMember(Name, MemberKind.Function, "host", GoOn));
        ObjectTable.PushFinaliser(stack);
        int arguments = imports.Length + searches.Length + 2;
        if (!loaded || lua_pcallk(stack.State, arguments, ExportCount, 0, 0, 0) != Ok)
        {
            throw new InvalidOperationException($"The prelude failed: {stack.TextAt(before + 1)}");
        }

        int next = before;
        Failure = new LuaTable(stack, ++next);
        Traceback = new LuaFunction(stack, ++next);
        Get = new LuaFunction(stack, ++next);
        Set = new LuaFunction(stack, ++next);
        DefineClass = new LuaFunction(stack, ++next);
        NewMetatable = new LuaFunction(stack, ++next);
        NewRoutine = new LuaFunction(stack, ++next);
        Interrupt = new LuaFunction(stack, ++next);
        stack.Top = before;
    }

    /// <summary>The metatable of a message that raises itself as an error when it is closed.</summary>
    public LuaTable Failure { get; }

    public LuaFunction Traceback { get; }

    public LuaFunction Get { get; }

    public LuaFunction Set { get; }

    public LuaFunction DefineClass { get; }

    public LuaFunction NewMetatable { get; }

    public LuaFunction NewRoutine { get; }

    /// <summary>Has the running thread raise the reason why its call must end; see <see cref="LuaMachine"/>.</summary>
    public LuaFunction Interrupt { get; }

    private static int Print(LuaStack stack)
    {
        stack.Machine.Printer(stack.TextAt(1));
        return 0;
    }

    private static int Report(LuaStack stack)
    {
        stack.Machine.ErrorReporter(stack.TextAt(1));
        return 0;
    }

    private static int FindSource(LuaStack stack)
    {
        Converters.Bytes.Push(stack, stack.Machine.Loader?.Invoke(Converters.String.Read(stack, 1)));
        return 1;
    }

    private static int Describe(LuaStack stack)
    {
        stack.PushText(FormattableString.Invariant($"{Converters.Any.Read(stack, 1)}"));
        return 1;
    }

    /// <summary>Raises the reason why the running call must end, if there is one, amid long prelude work.</summary>
    private static int GoOn(LuaStack stack)
    {
        stack.Machine.Watch.EndIfOverdue(stack.State);
        return 0;
    }

    /// <summary>Why the running call must end; once there is no reason, puts the host's watch back.</summary>
    private static int ReasonToEnd(LuaStack stack)
    {
        if (stack.Machine.Watch.ReasonToEnd is { } reason)
        {
            stack.PushText(reason);
            return 1;
        }

        CallWatch.Arm(stack.State);
        stack.PushNil();
        return 1;
    }

    private static byte[] ReadSource()
    {
        using var reader = new StreamReader(typeof(Prelude).Assembly.GetManifestResourceStream($"{Name}.lua")!);
        return Encoding.UTF8.GetBytes(reader.ReadToEnd());
    }
}
