namespace Quorrel.Scripting.Tests;

/// <summary>The base of a test class each of whose tests gets a machine with the fixtures registered.</summary>
public abstract class MachineTest : EngineTest
{
    protected LuaMachine Machine { get; } = NewMachine();

    public override void Dispose()
    {
        Machine.Dispose();
        base.Dispose();
    }

    protected static LuaMachine NewMachine()
    {
        var machine = new LuaMachine();
        ScriptBindings.All.ToList().ForEach(machine.Register);
        return machine;
    }

    protected static void RunHostFinalisers()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    /// <summary>Runs Lua in which <c>g</c> is a garrison. An error in it is logged, and so fails the test.</summary>
    protected object? Run(string source) => Machine.Run($"local g = Garrison('north'); {source}", "test");
}
