using Quorrel.Client.Assets;
using Quorrel.Client.Batches;
using Quorrel.Packer;

namespace Quorrel.Client.Tests.Batches;

public sealed class BatchTests : ScriptTest
{
    private readonly RectsGroup group;

    public BatchTests()
    {
        Engine.Folder.Write("content/bundles/lines/line.mat", """{ "shader": "Unlit/Texture" }""");
        ResManager.StartLocal(LocalContent.Build(Engine.Folder["content"]));
        group = LineManager.Instance.GetGroup("line.mat");
    }

    private Mesh Mesh => group.Get<MeshRenderer>()!.Mesh!;

    [Fact]
    public void A_removal_waits_for_the_late_step_and_then_closes_the_gap()
    {
        PathLine[] lines = [Straight(quads: 1, z: 0), Straight(quads: 3, z: 10), Straight(quads: 2, z: 20)];
        Assert.Equal([0, 4, 12], lines.Select(line => line.StartIndex));
        Assert.Equal((18, 32), (group.VerticesCount, group.Capacity));

        lines[1].active = false;
        Assert.Equal(12, lines[2].StartIndex);
        Engine.Step();

        Assert.Equal([0, -1, 4], lines.Select(line => line.StartIndex));
        Assert.Equal([0, 2, 1, 1, 2, 3, 4, 6, 5, 5, 6, 7, 6, 8, 7, 7, 8, 9], Mesh.GetTriangles().ToArray());
    }

    [Fact]
    public void Whatever_happens_in_a_frame_each_item_ends_with_its_own_data_after_one_compaction()
    {
        var random = new Random(4);
        var lines = Enumerable.Range(0, 40).Select(z => Straight(quads: 1, z)).ToList();
        for (var frame = 1; frame <= 50; frame++)
        {
            lines.Find(line => line.active)!.active = false;
            for (var change = 0; change < 20; change++)
            {
                var z = random.Next(lines.Count);
                lines[z].active = random.Next(2) == 0;
                lines[z].Speed = z;
                Lay(lines[z], random.Next(3) == 0 ? random.Next(1, 5) : lines[z].Segments, z);
            }

            Engine.Step();

            Assert.Equal(frame, group.Compactions);
            Assert.Equal(lines.Where(line => line.active).Sum(line => 6 * line.Segments), Mesh.GetTriangles().Length);
            Assert.All(lines.Index().Where(line => line.Item.active), line =>
            {
                var last = line.Item.StartIndex + (2 * line.Item.Segments) + 1;
                Assert.InRange(
                    Vector3.Distance(new(line.Item.Segments, 0, line.Index - 0.5f), Mesh.Vertices[last]), 0, 1e-4f);
                Assert.Equal(new Vector2(line.Item.Segments, 1), Mesh.UV[last]);
                Assert.Equal(new Vector2(line.Item.Speed, 100), Mesh.UV2[last]);
            });
        }
    }

    [Fact]
    public void The_batchs_bounds_follow_ribbons_laid_again_switched_off_and_on_over_many_blocks()
    {
        var random = new Random(9);
        var lines = Enumerable.Range(0, 300).Select(z => Straight(quads: 1, z)).ToList();
        for (var frame = 0; frame < 30; frame++)
        {
            int changes = new[] { 0, 1, 5, 300 }[random.Next(4)];
            for (var change = 0; change < changes; change++)
            {
                PathLine line = lines[random.Next(lines.Count)];
                if (random.Next(4) == 0)
                {
                    line.active = !line.active;
                }
                else
                {
                    Lay(line, line.Segments, random.Next(-400, 400));
                }
            }

            Engine.Step();

            Assert.Equal(Bounds.Around(Mesh.Vertices), Mesh.Bounds);
        }
    }

    [Fact]
    public void Normals_come_with_their_switch_and_go_with_it()
    {
        Straight(quads: 1, z: 0);
        group.HasNormal = true;
        Engine.Step();
        Assert.Equal(4, Mesh.Normals.Length);

        group.HasNormal = false;
        Engine.Step();
        Assert.Equal((0, 4), (Mesh.Normals.Length, Mesh.VertexCount));
    }

    [Theory]
    [InlineData(new float[] { 0, 0, 2, 0, 2, 2 }, new[] { 0, 0.5f, 1.5f, 0.5f, 1.5f, 2 })]
    [InlineData(new float[] { 0, 0, 2, 0, 0, 0.001f }, new[] { 0, 0.5f, 2, 0.5f, 0, 0.5f })]
    [InlineData(
        new float[] { 0, 0, 2, 0, 2, 2, 0, 2, 0, 0 },
        new[] { 0.5f, 0.5f, 1.5f, 0.5f, 1.5f, 1.5f, 0.5f, 1.5f, 0.5f, 0.5f })]
    public void A_ribbons_first_edge_is_mitred_folded_and_closed(float[] course, float[] firstEdge)
    {
        new PathLine(group, width: 1, uScale: 1, vSize: 1).Initiate([.. PointsOf(course)], startU: -1.75f);
        Engine.Step();

        var edge = Mesh.Vertices.ToArray().Where((_, index) => index % 2 == 0);
        Assert.Equal(PointsOf(firstEdge), edge, (a, b) => Vector3.Distance(a, b) < 0.01f);
        Assert.Equal([-0.75f, 1.25f], new[] { Mesh.UV[0].X, Mesh.UV[2].X });
    }

    [Fact]
    public void Scripts_lay_ribbons_from_ends_and_from_bytes_in_one_batch()
    {
        Run("""
            PathLine.Create("line.mat", 1, 1024, 1):Initiate(Vector3(0, 0, 0), Vector3(10, 0, 0))
            local packed = PathLine.Create("line.mat", 1, 1, 1)
            assert(not pcall(packed.InitiateByBytes, packed, string.pack("<fff", 1, 2, 3), 0))
            packed:InitiateByBytes(string.pack("<ffffff", 0, 7, 0, 0, 7, 4), 0)
            assert(not pcall(PathLine.Create, "absent.mat", 1, 1, 1))
            """);
        Engine.TakeErrors();
        Engine.Step();

        Assert.Equal(12 + 4, Mesh.VertexCount);
        Assert.Equal(7, Mesh.Vertices[^1].Y);
    }

    [Fact]
    public void A_marker_moves_within_its_range_and_takes_its_batch_with_it()
    {
        group.Destroy();
        Engine.Step();
        Run("marker = RectsMesh('line.mat') marker:Add(0, 0, 0, 1, 1) marker:Add(5, 1, 7, 2, 4)");
        Engine.Step();

        var mesh = Scene.Find("batch_line")!.Get<MeshRenderer>()!.Mesh!;
        Assert.Equal([new(4, 1, 5), new(6, 1, 5), new(4, 1, 9), new(6, 1, 9)], mesh.Vertices.ToArray());

        Run("marker:Destroy()");
        Engine.Step();
        Assert.False(mesh.IsAlive);
        Assert.True(LineManager.Instance.GetGroup("line.mat").IsAlive);
    }

    private static IEnumerable<Vector3> PointsOf(float[] pairs) =>
        pairs.Chunk(2).Select(xz => new Vector3(xz[0], 0, xz[1]));

    private static void Lay(PathLine line, int quads, int z) =>
        line.Initiate([.. Enumerable.Range(0, quads + 1).Select(x => new Vector3(x, 0, z))], startU: 0);

    private PathLine Straight(int quads, int z)
    {
        var line = new PathLine(group, width: 1, uScale: 1, vSize: 1);
        Lay(line, quads, z);
        return line;
    }
}
