/*
 * Checks the repository's real content instead of made-up pieces. One test lays each cliff piece
 * of the first theme beside the patch for its corner code and looks for gaps from above. The other
 * loads the whole world map and compares the shapes and decorations that its words encode with
 * what the resources offer. Both go through the same resource manager, which the constructor sets
 * up after starting the content.
 */
using Quorrel.Client.Assets;
using Quorrel.Client.Terrain;
using Quorrel.Client.Terrain.Cells;
using Quorrel.Client.Terrain.Tiles;
using Quorrel.Client.Terrain.Tiles.Resources;
using Quorrel.Packer;

namespace Quorrel.Client.Tests.Terrain;

/// <summary>Holds the sample's map and pieces, which a tool of their own draws, against the terrain's code.</summary>
public sealed class SampleTerrainTests : EngineTest
{
    private const int Size = 1200;

    private readonly TerrainResManager resources;

    public SampleTerrainTests()
    {
        ResManager.StartLocal(LocalContent.Build(Repository.PathOf("content")));
        resources = new SceneObject().Add<TerrainResManager>();
    }

    [Fact]
    public void Every_cliff_piece_and_its_patch_leave_no_gap_to_be_seen_from_above()
    {
        for (var code = 1u; code < TerrainUtils.AutoMaxData; code++)
        {
            var patch = resources.GetPatch_High(code);
            // Lists the patch's triangles by corner and lifts them to the height of raised ground,
            // where the cliff pieces must meet them.
            var top = patch.IndexArray.Select(i => patch.VertexArray[i] with { Y = TerrainUtils.HighLowOffset });
            foreach (var piece in resources.TerrainThemes[0].HighLowPrefabMap[code])
            {
                var mesh = piece.Get<MeshRenderer>()!.Mesh!;
                // The piece's own transform is applied, since the pieces may be turned or shifted
                // against their mesh.
                var cliff = mesh.GetTriangles().ToArray().Select(i => piece.Transform.TransformPoint(mesh.Vertices[i]));
                var faces = top.Concat(cliff).Chunk(3).ToList();

                // Just outside each edge of the patch, the surface must go on at the patch's height.
                Assert.All(top.Chunk(3).SelectMany(PointsAround), point => Assert.True(
                    faces.Exists(face => Covers(face, point)), $"{piece.Name} leaves a gap at {point}."));
            }
        }
    }

    [Fact]
    public void The_world_map_shows_every_shape_and_names_only_decorations_of_the_right_kind()
    {
        TerrainMapData.SetMapMode(isMain: true, needUpdate: false);
        TerrainMapData.LoadMapData(TerrainAssets.Load<TextAsset>("continent.txt").Text, Size, Size);
        // A map word packs everything about a cell, and many cells share one. Keeping the distinct
        // words cuts 1,440,000 cells down to the cases that differ.
        var words = Enumerable.Range(0, Size * Size).Select(i => TerrainMapData.Data![i % Size, i / Size]).ToHashSet();
        var byType = words.ToLookup(TerrainMapData.GetTerrainType);

        // Four corner bits allow 15 codes other than 0, and the map must use every one.
        Assert.Equal(15, byType[TerrainType.eHigh].DistinctBy(TerrainMapData.GetAutoData).Count());
        Assert.Equal(3, byType[TerrainType.eHigh].DistinctBy(TerrainMapData.GetTheme).Count());
        Assert.Equal(4, byType[TerrainType.eSlope].DistinctBy(TerrainMapData.GetSlopeDir).Count());
        // Only words in the default decoration state are compared; they stand for a decoration's
        // root, whose stored type must agree with the resource of its ID.
        Assert.All(
            words.Where(word => TerrainMapData.HasDecorate(word) && TerrainMapData.GetDecorateState(word) == default),
            root => Assert.Equal(
                TerrainMapData.GetDecorateType(root),
                resources.GetDecoInfo(TerrainMapData.GetDecorateID(root)).DecoType));
    }

    /// <summary>
    /// Takes five points along each side and moves them 0.003 outwards; for a face that looks up,
    /// the cross product of the side with the up axis points away from it. Points at or beyond the
    /// cell's edge at 0.5 are dropped, because a neighbouring cell has to cover them.
    /// </summary>
    private static IEnumerable<Vector3> PointsAround(Vector3[] face) =>
        from edge in Enumerable.Range(0, 3)
        let along = face[(edge + 1) % 3] - face[edge]
        from share in new[] { 0.05f, 0.3f, 0.5f, 0.7f, 0.95f }
        let point = face[edge] + (share * along) + (0.003f * Vector3.Normalize(Vector3.Cross(along, Vector3.UnitY)))
        where Math.Max(Math.Abs(point.X), Math.Abs(point.Z)) < 0.5f
        select point;

    /// <summary>
    /// The face must be level with the point at all three corners, and the point must lie on the
    /// inner side of each edge. The small negative limit accepts points on an edge in spite of
    /// rounding, and a proper face that looks down covers nothing inside it.
    /// </summary>
    private static bool Covers(Vector3[] face, Vector3 point) => Enumerable.Range(0, 3).All(edge =>
        Math.Abs(face[edge].Y - point.Y) < 0.001f
        && Vector3.Cross(face[(edge + 1) % 3] - face[edge], point - face[edge]).Y >= -1e-6f);
}
