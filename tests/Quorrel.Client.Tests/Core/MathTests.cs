/*
 * Checks the client's geometry and noise helpers. Angles, noise and segment tests use fixed inputs
 * with worked results or bounds. The search tree is instead run beside a plain dictionary on
 * random shapes from CsCheck, and both must give the same ids after adding, removing by area and
 * clearing.
 */
using CsCheck;
using Quorrel.Client.Core;
using Quorrel.Client.Core.Spatial;

namespace Quorrel.Client.Tests.Core;

public sealed class MathTests
{
    private const float Pi = MathUtils.PI;

    /// <summary>
    /// Constrain2Pi takes off as many turns as it needs, but ConstrainPI moves by a single turn: 7
    /// half turns become 1 in the first and 7 - 2 = 5 in the second.
    /// </summary>
    [Theory]
    [InlineData(3.5f, 1.5f, 1.5f)]
    [InlineData(-2, 0, 0)]
    [InlineData(7, 1, 5)]
    [InlineData(-1.5f, 0.5f, 0.5f)]
    public void Angles_wrap_fully_or_by_one_turn(float halfTurns, float wrapped, float stepped)
    {
        Assert.Equal(wrapped * Pi, MathUtils.Constrain2Pi(halfTurns * Pi), 1e-4f);
        Assert.Equal(stepped * Pi, MathUtils.ConstrainPI(halfTurns * Pi), 1e-4f);
    }

    /// <summary>
    /// Directions below the axis come out above 180, except where x is exactly 0: (-1, 0) gives
    /// -90, not 270.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 45)]
    [InlineData(1, -1, 135)]
    [InlineData(-1, -1, 225)]
    [InlineData(-1, 0.0001f, 270)]
    [InlineData(-1, 0, -90)]
    public void A_direction_in_degrees(float y, float x, float degrees) =>
        Assert.Equal(degrees, MathUtils.GetAngleVector2(y, x), 0.01f);

    [Fact]
    public void Noise_is_continuous_and_fills_its_range()
    {
        float[] samples = [.. Enumerable.Range(-5000, 10_000).Select(i => PerlinNoise.Noise(i * 0.01f, i * 0.0037f))];

        Assert.InRange(samples.Max(), 0.7f, 1);
        Assert.InRange(samples.Min(), -1, -0.7f);
        Assert.InRange(samples.Zip(samples.Skip(1), (a, b) => MathF.Abs(a - b)).Max(), 0, 0.1f);
    }

    /// <summary>
    /// The rectangle spans 10 to 20 with its edges included. The line x + y = 20 meets its corner
    /// (10, 10), while x + y = 19 passes outside.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 30, 10, true)]
    [InlineData(0, 20, 20, 0, true)]
    [InlineData(0, 19, 19, 0, false)]
    [InlineData(15, 15, 15, 15, true)]
    [InlineData(21, 0, 21, 30, false)]
    public void A_segment_touches_a_closed_rectangle(int fromX, int fromY, int toX, int toY, bool touches) =>
        Assert.Equal(touches, new SegmentInt(fromX, fromY, toX, toY).Intersect(new RectInt(10, 10, 10, 10)));

    [Fact]
    public void The_tree_finds_what_a_search_of_all_items_finds()
    {
        // An edge lies at 40 + 20 = 60 at most, inside the tree's 61.
        Gen<RectInt> rects = Gen.Select(
            Gen.Int[0, 40], Gen.Int[0, 40], Gen.Int[1, 20], Gen.Int[1, 20], (x, y, w, h) => new RectInt(x, y, w, h));
        Gen<Intersector> shapes = Gen.Select(rects, Gen.Bool, Intersector (rect, isSegment) =>
            isSegment ? new SegmentInt(rect.left, rect.Bottom, rect.Right, rect.top) : rect);

        // Up to twenty additions share ten ids, so ids often repeat. The tree must then keep only
        // the last shape, as the dictionary does.
        Gen.Select(Gen.Select(Gen.Long[0, 9], shapes).Array[0, 20], rects).Sample((additions, area) =>
        {
            var tree = new QTree(0, 0, 61, 61, 8);
            Dictionary<long, Intersector> items = [];
            foreach ((long id, Intersector shape) in additions)
            {
                tree.Add(id, shape);
                items[id] = shape;
            }

            long[] touching = [.. items.Keys.Where(id => items[id].Intersect(area)).Order()];
            Assert.Equal(touching, tree.RemoveInArea(area.left, area.top, area.width, area.height).Order());
            Assert.Equal(items.Keys.Except(touching).Order(), tree.GetInterects(0, 0, 61, 61).Order());
            tree.Clear();
            Assert.Empty(tree.GetInterects(0, 0, 61, 61));
        });
    }
}
