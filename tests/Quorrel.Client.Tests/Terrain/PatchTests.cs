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
            var areas = patch.IndexArray.Select(index => patch.VertexArray[index]).Chunk(3)
                .Select(corners => Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]).Y / 2)
                .ToList();
            Vector3[] cellCorners =
                [new(0.5f, 0, 0.5f), new(-0.5f, 0, 0.5f), new(0.5f, 0, -0.5f), new(-0.5f, 0, -0.5f)];

            Assert.All(areas, upward => Assert.True(upward > 0));
            Assert.Equal(area, areas.Sum(), 1e-5f);
            Assert.Equal(code, cellCorners.Index().Sum(it => patch.VertexArray.Contains(it.Item) ? 1L << it.Index : 0));
            Assert.Equal(patch.IndexArray.Length, patch.IndexCountArray.Sum());
        });
}
