/*
 * Compares GroupedSort with the library's own ordering on random lists of up to 300 draw orders,
 * and checks that the input array is left as it was.
 */
using CsCheck;
using Quorrel.Engine.Rendering.Pipeline;

namespace Quorrel.Engine.Tests.Rendering;

public sealed class GroupedSortTests
{
    [Fact]
    public void Sorts_as_a_plain_sort_does_in_order_or_not_and_leaves_the_given_orders_alone()
    {
        // One for all the samples, as a draw list keeps one from frame to frame.
        var sort = new GroupedSort();
        // The narrow ranges make ties frequent, so later fields often have to decide.
        Gen<DrawOrder> order = Gen.Select(Gen.Long[0, 2], Gen.Long[-3, 3], Gen.Long[0, 40], Gen.Int[0, 5])
            .Select((layer, group, identity, index) => new DrawOrder(layer, group, identity, index));
        // The samples share one sorter and its state, so they must run on a single thread.
        Gen.Select(order.Array[0, 300], Gen.Bool).Sample((orders, inOrder) =>
        {
            if (inOrder)
            {
                // Ordered by identity alone; layers and groups stay mixed.
                Array.Sort(orders, (one, other) => one.Identity.CompareTo(other.Identity));
            }

            DrawOrder[] given = [.. orders];
            DrawOrder[] expected = [.. orders.Order()];

            Assert.Equal(expected, sort.Sort(orders).ToArray());
            Assert.Equal(given, orders);
        }, threads: 1);
    }
}
