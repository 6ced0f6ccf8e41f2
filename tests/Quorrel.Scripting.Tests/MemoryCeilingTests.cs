namespace Quorrel.Scripting.Tests;

public sealed class MemoryCeilingTests : MachineTest
{
    private const long Ceiling = 64 << 20;

    /// <summary>
    /// Filling the ceiling takes a second or two; on a busy machine that would near the call limit, and the script
    /// would end on the clock instead of on its memory.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    public MemoryCeilingTests() => (Machine.MemoryLimit, Machine.CallLimit) = (Ceiling, Patience);

    [Theory]
    [InlineData("local s = ('x'):rep(1 << 28)")]
    [InlineData("local s = ('x'):rep(1 << 20, (','):rep(1 << 10))")]
    [InlineData("local s = table.concat({ 1, 2, 3, 4 }, ('x'):rep(1 << 25))")]
    [InlineData("local s = string.pack('c200000000', '')")]
    [InlineData("local t = {} for i = 1, 1e8 do t[i] = ('x'):rep(100) .. i end")]
    [InlineData("local s = 'x' for i = 1, 40 do s = s .. s end")]
    public void A_script_that_would_pass_the_ceiling_fails_and_the_machine_goes_on(string greedy)
    {
        Run(greedy);

        Assert.Contains("not enough memory", Assert.Single(Engine.TakeErrors()));
        Machine.CollectGarbage();
        Assert.InRange(Machine.MemoryInUse, 1, Ceiling / 4);
        Assert.Equal("ok", Run("return ('o'):rep(1) .. 'k'"));
    }

    [Fact]
    public void The_host_still_hands_values_to_a_script_whose_memory_is_full()
    {
        object? reversed = Run("""
            local big, kept = ('y'):rep(1 << 20), {}
            pcall(function() while true do kept[#kept + 1] = ('x'):rep(1000) .. #kept end end)
            return #Garrison.Reverse(big)
            """);

        Assert.Equal((long)(1 << 20), reversed);
        Assert.Equal("ok", Run("return ('o'):rep(1) .. 'k'"));
    }
}
