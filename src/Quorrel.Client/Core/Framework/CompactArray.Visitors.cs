namespace Quorrel;

// A walk reads the count before each step, so a handler may remove items. It meets nulled slots too.
public sealed partial class CompactArray<T>
{
    /// <summary>Visits an item.</summary>
    public delegate void IterationHandler(T? item);

    /// <summary>Visits an item, and is told its index.</summary>
    public delegate void IterationHandler2(T? item, int index);

    /// <summary>Answers true to stop the walk.</summary>
    public delegate bool IterationBreakHandler(T? item);

    /// <inheritdoc cref="IterationBreakHandler"/>
    public delegate bool IterationBreakHandler2(T? item, int index);

    public void Foreach(IterationHandler handler) => Forwards(handler, Visit);

    public void Foreach(IterationHandler2 handler) => Forwards(handler, Visit);

    public void ForeachBreak(IterationBreakHandler handler) => Forwards(handler, Visit);

    public void ForeachBreak(IterationBreakHandler2 handler) => Forwards(handler, Visit);

    public void ForeachReverse(IterationHandler handler) => Backwards(handler, Visit);

    public void ForeachReverse(IterationHandler2 handler) => Backwards(handler, Visit);

    public void ForeachBreakReverse(IterationBreakHandler handler) => Backwards(handler, Visit);

    public void ForeachBreakReverse(IterationBreakHandler2 handler) => Backwards(handler, Visit);

    private static bool Visit(IterationHandler handler, T? item, int index)
    {
        handler(item);
        return false;
    }

    private static bool Visit(IterationHandler2 handler, T? item, int index)
    {
        handler(item, index);
        return false;
    }

    private static bool Visit(IterationBreakHandler handler, T? item, int index) => handler(item);

    private static bool Visit(IterationBreakHandler2 handler, T? item, int index) => handler(item, index);

    private void Forwards<THandler>(THandler handler, Func<THandler, T?, int, bool> stops)
    {
        int index = 0;
        while (index < Count && !stops(handler, items[index], index))
        {
            index++;
        }
    }

    private void Backwards<THandler>(THandler handler, Func<THandler, T?, int, bool> stops)
    {
        int index = Count - 1;
        while (index >= 0 && !stops(handler, items[index], index))
        {
            index = Math.Min(index, Count) - 1;
        }
    }
}
