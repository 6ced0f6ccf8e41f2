/*
 * Checks ShadowMap.GatherIntoBoxes, which replaces a list of rectangles in place with the boxes
 * that cover them. Fixed cases pin down when places are joined, and random lists then check the
 * rules that hold for any input: full cover, no more boxes than places and a limit on wasted area.
 */
using CsCheck;
using Quorrel.Engine.Rendering.Backend;
using Quorrel.Engine.Rendering.Pipeline;

namespace Quorrel.Engine.Tests.Rendering;

/// <summary>How a kept shadow map gathers the places it mends into boxes that it draws one by one.</summary>
public sealed class ShadowBoxTests
{
    [Theory]
    [InlineData("strip at one end, caster at the other", "0 0 20 2048; 1900 1000 60 60", 2)]
    [InlineData("overlapping", "100 100 80 80; 150 150 80 80", 1)]
    [InlineData("side by side", "100 100 80 80; 180 100 80 80", 1)]
    [InlineData("a row of neighbours", "0 0 40 40; 60 0 40 40; 120 0 40 40; 180 0 40 40", 1)]
    [InlineData("two far apart", "0 0 40 40; 1000 1000 40 40", 2)]
    public void Joins_places_that_waste_few_texels_together_and_keeps_far_ones_apart(
        string _, string places, int boxes)
    {
        List<PixelRect> gathered = [.. places.Split("; ").Select(Parse)];

        // The row of four covers 6400 texels and its joint box 220 × 40 = 8800, a small waste, so
        // one box is left. The strip and the caster cover 44560, but one box round both would take
        // 1960 × 2048.
        ShadowMap.GatherIntoBoxes(gathered);

        Assert.Equal(boxes, gathered.Count);
    }

    [Fact]
    public void Every_place_lies_whole_in_a_box_and_the_boxes_waste_at_most_a_square_of_spare_texels_a_place()
    {
        Gen<PixelRect> place = Gen.Select(Gen.Int[0, 2000], Gen.Int[0, 2000], Gen.Int[1, 300], Gen.Int[1, 300])
            .Select((x, y, width, height) => new PixelRect(x, y, width, height));
        place.List[0, 70].Sample(places =>
        {
            // The gathering overwrites its list, so it gets a copy and the places stay for
            // comparison.
            List<PixelRect> boxes = [.. places];

            ShadowMap.GatherIntoBoxes(boxes);

            // An intersection equal to the place means that one box holds all of it; being covered
            // by several boxes in part is not enough.
            Assert.All(places, one => Assert.Contains(boxes, box => box.Intersection(one) == one));
            Assert.True(boxes.Count <= places.Count);
            Assert.True(boxes.Sum(box => box.Area) <= places.Sum(one => one.Area) + (places.Count * 128L * 128));
        });
    }

    private static PixelRect Parse(string place)
    {
        int[] numbers = [.. place.Split(' ').Select(int.Parse)];
        return new PixelRect(numbers[0], numbers[1], numbers[2], numbers[3]);
    }
}
