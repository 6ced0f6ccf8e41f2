/*
 * Exercises the border that is built from polygons, given as packed x and z floats: a raised bank
 * on the border's own mesh and a line on its first child's. A request only starts a build that
 * runs over engine steps, so tests either wait for it through the Build helper or step by hand to
 * act while it runs. Shape, noise and materials are checked on finished meshes; the last two tests
 * check which input a running build uses and what survives a deactivation or is released on
 * destruction.
 */
using Quorrel.Client.Terrain.Procedural.Borders;

namespace Quorrel.Client.Tests.Terrain.Procedural;

public sealed class BorderTests : ProceduralTerrainTest
{
    /// <summary>
    /// Its outline of 40 units yields 40 pairs of vertices, which is where the count of 80 in later
    /// tests comes from.
    /// </summary>
    private static readonly StringBytes Square = Blob(20, 20, 20, 30, 30, 30, 30, 20);
    /// <summary>
    /// The 36,000 units of outline keep a build running over several steps, so that a test can
    /// interfere with it.
    /// </summary>
    private static readonly StringBytes LongLoop = Blob(0, 0, 0, 9000, 9000, 9000, 9000, 0);

    private readonly TerrainBoundary border;

    public BorderTests() => border = CreateBorder(pitch: 0);

    /// <summary>
    /// Vertices come in pairs along the outline: the foot of the bank first, then its crest.
    /// </summary>
    private Mesh Ribbon => MeshOf(border);

    private Mesh Line => MeshOf(border.Transform.Children[0]);

    [Fact]
    public void A_square_becomes_a_closed_bank_with_cut_corners_and_a_line_inside_it()
    {
        border.Color = Color.Red;
        Build(border, Square);

        var pairs = Ribbon.Vertices.ToArray().Chunk(2).ToList();
        Vector2[] outer = [.. pairs.Select(pair => new Vector2(pair[0].X, pair[0].Z))];
        Assert.Equal(40, outer.Length);
        // Vertices lie one unit apart, and the corners are cut: the outline passes (29.5, 20.5)
        // instead of (30, 20).
        Assert.Equal([new(29, 29.5f), new(30, 29), new(30, 28)], outer[..3], Near.Enough);
        Assert.Equal([new(30, 21), new(29.5f, 20.5f), new(29, 20)], outer[9..12], Near.Enough);
        // The strip is closed by repeating the first pair at the end, so 40 pairs make 39 quads.
        Assert.Equal(pairs[0], pairs[^1], Near.Enough);
        // The crest's height is measured from the ground below the foot, not below the crest
        // itself: 0.34 times the width of 0.5, or 0.17 above it.
        Assert.All(pairs, pair => Assert.Equal(Terrain.CalY(pair[0].X, pair[0].Z) + (0.5f * 0.34f), pair[1].Y, 1e-5f));
        Assert.All(Ribbon.Normals.ToArray(), normal => Assert.True(normal.Y > 0));

        // Across the middle of the east side: the foot of the bank, its crest, and the line's inner edge.
        var across = Line.Vertices.ToArray().Chunk(2).MinBy(pair => Vector3.Distance(pair[0], new Vector3(30, 0, 25)))!;
        // The bank's width of 0.5 takes the crest from x = 30 to 29.5, and the line's thickness of
        // 0.3 takes its inner edge on to 29.2.
        Assert.Equal((29.5, 29.2), (Math.Round(across[0].X, 3), Math.Round(across[1].X, 3)));
        // Two vertices to a pair and six indices to a quad: the line has as many quads as pairs,
        // where an open strip would have one fewer.
        Assert.Equal(3 * Line.VertexCount, Line.GetTriangles().Length);
        Assert.All(Line.Colors.ToArray(), color => Assert.Equal(new Color32(255, 0, 0), color));
    }

    [Fact]
    public void A_hole_gets_a_ring_of_its_own_that_lies_around_it()
    {
        // The hole's side lies 2 units from the middle at (25, 25) and the outer border's 5, and
        // its corners run in the opposite direction to the square's.
        Build(border, Square, Blob(23, 23, 27, 23, 27, 27, 23, 27));

        foreach (var mesh in new[] { Ribbon, Line })
        {
            // Sorts the triangles by their nearest vertex: below 3.2 they belong to the hole. The
            // checks that follow then prove that no triangle stretches from one ring to the other.
            var triangles = Enumerable.Range(0, mesh.SubmeshCount)
                .SelectMany(submesh => mesh.GetTriangles(submesh).ToArray().Chunk(3))
                .Select(triangle => Array.ConvertAll(triangle, vertex => FromTheMiddle(mesh.Vertices[vertex])))
                .ToLookup(distances => distances.Min() < 3.2f);
            Assert.InRange(triangles[true].Count(), 24, int.MaxValue);
            Assert.All(triangles[true], distances => Assert.InRange(distances.Max(), 1.5f, 3.2f));
            // The hole's edge is at 2, so a vertex at 2.4 or beyond shows that the ring grows
            // outwards into the land and not into the hole.
            Assert.InRange(triangles[true].Max(distances => distances.Max()), 2.4f, 3.2f);
        }

        // Takes the larger of the two axis distances, so a square around the middle has the same
        // distance along its whole side.
        static float FromTheMiddle(Vector3 point) => Math.Max(Math.Abs(point.X - 25), Math.Abs(point.Z - 25));
    }

    [Fact]
    public void Noise_moves_a_border_within_its_pitch_and_the_same_way_each_time()
    {
        var (first, second) = (CreateBorder(pitch: 0.4f), CreateBorder(pitch: 0.4f));
        Build(first, Square);
        // The same square in the same direction but begun at another corner, which must not alter
        // the vertices or their noise.
        Build(second, Blob(30, 20, 20, 20, 20, 30, 30, 30));

        Assert.Equal(MeshOf(first).Vertices, MeshOf(second).Vertices);
        // Pairs 2 to 8 lie on the east side, whose feet would be at x = 30 without noise; the
        // lower limit shows that the noise acts at all.
        Assert.InRange(Enumerable.Range(2, 7).Max(i => Math.Abs(MeshOf(first).Vertices[2 * i].X - 30)), 0.02f, 0.4f);
    }

    [Fact]
    public void The_bank_is_drawn_with_the_grounds_that_it_crosses()
    {
        Build(border, Blob(47, 47, 47, 53, 53, 53, 53, 47));

        // The outline lies within the black square, so its 24 pairs make 23 quads of six indices,
        // and the whole bank goes to submesh 2.
        Assert.Equal([0, 0, 23 * 6], Enumerable.Range(0, 3).Select(submesh => Ribbon.GetTriangles(submesh).Length));
    }

    /// <summary>
    /// In order: no numbers, half a pair too many, points too close together, not a number,
    /// infinity, and two with coordinates far too large.
    /// </summary>
    [Theory]
    [InlineData]
    [InlineData(1f, 2f, 3f)]
    [InlineData(0f, 0f, 0f, 0.2f, 0.2f, 0f)]
    [InlineData(0f, 0f, 0f, 9f, float.NaN, 9f)]
    [InlineData(0f, 0f, 0f, 9f, float.NegativeInfinity, 9f)]
    [InlineData(0f, 0f, 0f, 9f, 1e9f, 9f)]
    [InlineData(0f, 0f, 0f, 9f, 3e38f, -3e38f)]
    public void One_unusable_polygon_leaves_the_border_as_it_was(params float[] numbers)
    {
        Build(border, Square);
        // The first polygon is usable, yet it is dropped along with the bad one: a request is
        // taken as a whole or not at all, and the square's 80 vertices remain.
        Build(border, Blob(1, 1, 1, 5, 5, 5), Blob(numbers));
        Assert.Equal(80, Ribbon.VertexCount);

        // A request without polygons is valid, unlike one with an empty polygon, and clears both
        // meshes.
        Build(border);
        Assert.Equal((0, 0), (Ribbon.VertexCount, Line.VertexCount));
    }

    [Fact]
    public void A_running_build_is_shown_as_it_was_asked_for_and_then_only_the_latest_input()
    {
        Terrain.BuildAlliance(Blob(-5, -5, 30, 30));
        border.InitiateByBytes([LongLoop]);
        // Starts the long build, so that the changes below arrive while it is running.
        Engine.Step();
        Terrain.BuildAlliance(Blob());
        border.ChangeLine(insideThick: 2, uGap: 0.5f, "dashes.png");
        border.InitiateByBytes([Blob(1, 1, 1, 5, 5, 5)]);
        border.InitiateByBytes([Square]);
        Show(70, 70, zoom: 2);

        Engine.RunUntil(() => Ribbon.VertexCount > 0);
        // The first result must be the long loop with the claims and line settings of its request:
        // some vertices still carry the claim's shade, although the claims were emptied meanwhile,
        // and the line's U is still below the new gap.
        Assert.Equal(72_000, Ribbon.VertexCount);
        Assert.Contains(Ribbon.Colors.ToArray(), color => color.R > 0);
        Assert.True(Line.UV[2].X < 0.5f);

        Engine.RunUntil(() => Ribbon.VertexCount != 72_000);
        // Only the square follows, with the new gap of 0.5; the small triangle was replaced before
        // its turn, so the first other vertex count must already be 80.
        Assert.Equal((80, 0.5f), (Ribbon.VertexCount, Line.UV[2].X));
    }

    [Fact]
    public void A_build_outlasts_a_deactivation_and_may_be_destroyed()
    {
        SetGlobal("border", border);
        // The packed triangle has sides of 300, 400 and 500 units, so its outline of 1200 gives
        // 2400 vertices. The script hides the border first, and the request must show it again.
        Run("border.Visible = false; border:InitiateByBytes({ string.pack('<ffffff', 0, 0, 0, 300, 400, 0) })");
        Engine.Step();
        border.SceneObject.SetActive(false);
        Engine.Step();
        border.SceneObject.SetActive(true);
        Engine.RunUntil(() => !border.IsBuilding);
        Assert.Equal((true, 2400), (border.Visible, Ribbon.VertexCount));

        border.ChangeLine(insideThick: 1, uGap: 1, "dashes.png");
        // Collected before the destruction, because afterwards the components can no longer be
        // asked for them.
        Asset[] owned = [Ribbon, Line, border.Transform.Children[0].Get<MeshRenderer>()!.Material!];
        border.InitiateByBytes([LongLoop]);
        Engine.Step();
        border.SceneObject.Destroy();
        Terrain.SceneObject.Destroy();
        // Leaves the interrupted build time to end, since a result applied late could leave a mesh
        // or material alive.
        Engine.Step(10);
        Assert.DoesNotContain(owned, asset => asset.IsAlive);
    }

    private TerrainBoundary CreateBorder(float pitch) =>
        Terrain.CreateBoundary("Border.prefab", width: 0.5f, pitch, disturbFrequnce: 1, insideThick: 0.3f);

    /// <summary>
    /// Returns only once the build is over; reading the meshes straight after the request would
    /// show the previous ones.
    /// </summary>
    private void Build(TerrainBoundary target, params StringBytes[] polygons)
    {
        target.InitiateByBytes(polygons);
        Engine.RunUntil(() => !target.IsBuilding);
    }
}
