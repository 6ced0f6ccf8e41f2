/*
 * Builds the flat patches that top a raised cell from a four-bit corner code and checks their
 * geometry. The theory measures properties that hold for any layout, namely winding, area, corners
 * reached and index counts, while the fact pins the exact vertex and index order of one saddle.
 */
using Quorrel.Client.Terrain.Tiles.Patches;

namespace Quorrel.Client.Tests.Terrain;

public sealed class PatchTests
{
    [Theory]
    [InlineData(new uint[] { 1, 2, 4, 8 }, 0.125f)]
    [InlineData(new uint[] { 3, 5, 10, 12 }, 0.4f)]
    [InlineData(new uint[] { 6, 9, 7, 11, 13, 14 }, 0.75f)]
    public void A_patch_faces_up_and_reaches_just_the_corners_of_its_code(uint[] codes, float area) =>
        Assert.All(codes, code =>
        {
            var patch = TerrainPatchMeshData.CreateHightPatch(code);
            // The cross product of two sides has twice the triangle's area as its length, and its
            // Y is positive only if the triangle faces up, so one number serves both checks.
            var areas = patch.IndexArray.Select(index => patch.VertexArray[index]).Chunk(3)
                .Select(corners => Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]).Y / 2)
                .ToList();
            // The order matters: the corner at position i stands for bit i of the code.
            Vector3[] cellCorners =
                [new(0.5f, 0, 0.5f), new(-0.5f, 0, 0.5f), new(0.5f, 0, -0.5f), new(-0.5f, 0, -0.5f)];

            Assert.All(areas, upward => Assert.True(upward > 0));
            Assert.Equal(area, areas.Sum(), 1e-5f);
            // Rebuilds the code from the corners found among the vertices; code 6 must have (-0.5,
            // 0.5) for bit 1 and (0.5, -0.5) for bit 2, and neither of the others.
            Assert.Equal(code, cellCorners.Index().Sum(it => patch.VertexArray.Contains(it.Item) ? 1L << it.Index : 0));
            Assert.Equal(patch.IndexArray.Length, patch.IndexCountArray.Sum());
        });

    [Fact]
    public void A_saddle_lays_its_quadrants_and_then_its_triangles_in_order()
    {
        // Code 6 sets two opposite corners: two quadrants of 0.25 and two joining triangles of
        // 0.125 give the 0.75 that the theory expects.
        var patch = TerrainPatchMeshData.CreateHightPatch(6);

        Assert.Equal(
            [
                (-0.5f, 0f), (0f, 0f), (-0.5f, 0.5f), (0f, 0.5f),
                (0f, -0.5f), (0.5f, -0.5f), (0f, 0f), (0.5f, 0f),
                (0f, 0f), (0f, -0.5f), (-0.5f, 0f),
                (0f, 0f), (0f, 0.5f), (0.5f, 0f),
            ],
            patch.VertexArray.Select(vertex => (vertex.X, vertex.Z)));
        Assert.Equal([0, 2, 1, 1, 2, 3, 4, 6, 5, 5, 6, 7, 8, 9, 10, 11, 12, 13], patch.IndexArray);
        Assert.Equal([6, 6, 3, 3], patch.IndexCountArray);
    }
}
