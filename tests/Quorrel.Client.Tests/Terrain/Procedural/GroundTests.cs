/*
 * Checks the ground mesh of the procedural terrain and the height and colour functions behind it.
 * Where a mesh is built, the window is moved or scaled first and an engine step then fills the
 * mesh. The central concern is reuse: a terrain that has wandered, zoomed and changed claims must
 * have the same surface as one built afresh at that place. Other tests compare vertices with the
 * terrain's own functions, count subdivided cells and look at the submeshes that draw a place.
 */
using Quorrel.Client.Terrain.Procedural;

namespace Quorrel.Client.Tests.Terrain.Procedural;

public sealed class GroundTests : ProceduralTerrainTest
{
    private const float Tolerance = 1e-3f;

    [Theory]
    [InlineData(0.05f, 0.2f, -0.5f)]
    [InlineData(0.5f, 0.2f, 1.28f)]
    [InlineData(0.9f, 0.2f, 3.48f)]
    [InlineData(0.9f, 0.5f, 3.48f)]
    [InlineData(0.9f, 0, 2.08f)]
    public void Heights_follow_the_curve(float noise, float unusableRate, float height)
    {
        var terrain = Create(reliefSize: 1);
        terrain.SetUnusableRate(unusableRate);
        // Heights depend on noise, which cannot be set directly, so the million whole points of a
        // 1000 by 1000 field are searched for the one whose noise comes closest to the wanted
        // value.
        var (x, z) = Enumerable.Range(0, 1_000_000).Select(i => (X: i % 1000f, Z: i / 1000 * 1f))
            .MinBy(point => Math.Abs(Perlin.Noise(0.03f * point.X, 0.03f * point.Z) - noise));

        Assert.Equal(height, terrain.CalY(x, z), tolerance: 0.01f);
    }

    [Fact]
    public void The_black_square_fades_in_over_two_cells_and_lifts_the_colours_around_it()
    {
        // With two units to a cell, the black square from cell 43 to 57 lies from 86 to 114 in the
        // world. GetColorDelta and GetAlpha take world positions, whereas GetColorIndex takes
        // cells.
        var terrain = Create(unitSize: 2);
        // The colour value that noise alone gives, away from the black square.
        float OpenLand(float x, float z) => (Perlin.Noise(0.025f * x, 0.025f * z) * 1.6f) - 0.6f;

        Assert.Equal(
            (1.2f, 1, 2), (terrain.GetColorDelta(109, 100), terrain.GetAlpha(109, 100), terrain.GetColorIndex(50, 54)));
        // The fade is two cells, or 4 units, wide: 0.4 units inside the edge at 114 gives 0.4 / 4
        // = 0.1.
        Assert.InRange(terrain.GetAlpha(113.6f, 100), 0.1f - Tolerance, 0.21f);
        Assert.Equal(-1, terrain.GetColorIndex(56.8f, 50));
        // At 122, four cells outside the square, the colours are still lifted by 0.15; at 131,
        // more than eight cells out, the lift has ended.
        Assert.Equal(OpenLand(122, 100) + 0.15f, terrain.GetColorDelta(122, 100), Tolerance);
        Assert.Equal(OpenLand(131, 100), terrain.GetColorDelta(131, 100), Tolerance);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void After_any_walk_the_ground_is_that_of_a_fresh_build_and_has_no_cracks(int seed)
    {
        var random = new Random(seed);
        var (focus, territories, seams) = (new Vector2(42, 42), Blob(), 0);
        Show(focus.X, focus.Y);
        for (var step = 0; step < 60; step++)
        {
            // Moves of at most 2 units let most of the window be reused, and every tenth step may
            // jump up to 25, farther than the window of 20 cells is wide at zoom 1.
            focus += Vectors.InsideUnitCircle(random) * (step % 10 == 0 ? 25 : 2);
            if (random.Next(8) == 0)
            {
                Terrain.SetScale(1 + (random.Next(3) / 2f), focus.X, focus.Y);
            }

            if (random.Next(4) == 0)
            {
                // The first rectangle's width runs from 0 to 8, so empty claims occur too, and the
                // second often overlaps it.
                territories = Blob(focus.X - random.Next(5), focus.Y, random.Next(9), 4, focus.X, focus.Y - 3, 3, 3);
                Terrain.BuildAlliance(territories);
            }

            Terrain.SetPosition(focus.X, focus.Y, forceUpdate: true);
            Aim(focus.X, focus.Y);
            // The fresh terrain has nothing to reuse and so sets the standard; it needs the same
            // zoom, focus and claims before the step that builds both meshes.
            var fresh = Create();
            fresh.SetScale(Terrain.Zoom, focus.X, focus.Y);
            fresh.BuildAlliance(territories);
            Engine.Step();

            Assert.Equal(SurfaceOf(fresh), SurfaceOf(Terrain));
            seams += CheckSeams(MeshOf(Terrain.groundMesh), Terrain.UnitSubSize);
            fresh.SceneObject.Destroy();
        }

        // Guards against a hollow pass, since the seam check accepts a mesh without any subdivided
        // cell.
        Assert.True(seams > 100, "The walk met too few subdivided cells to prove anything.");
    }

    [Fact]
    public void Reused_ground_lies_on_the_terrain_and_is_subdivided_at_shores_and_between_grounds()
    {
        const float Zoom = 2;
        // The bands in which a cell needs detail widen with the zoom: at 2 the reach is 0.5 * 2 +
        // 0.6 = 1.6.
        const float Reach = (0.5f * Zoom) + 0.6f;
        Show(39, 40, Zoom);
        // The second move overlaps the first window, so part of the ground under test is reused
        // and not new.
        Show(42, 44, Zoom);

        // At this zoom a sub-cell is one world unit wide, and only a subdivided one has a vertex at its centre.
        var mesh = MeshOf(Terrain.groundMesh);
        // Keyed by place in the world. The dictionary refuses duplicates, so this also proves that
        // neighbouring cells share their vertices.
        var vertices = Enumerable.Range(0, mesh.VertexCount)
            .Select(i => (At: mesh.Vertices[i] + Terrain.Transform.Position, UV: mesh.UV[i]))
            .ToDictionary(vertex => (vertex.At.X, vertex.At.Z));
        var cells = (
            from row in Enumerable.Range(0, 41)
            from column in Enumerable.Range(0, 41)
            where Terrain.IsSubVisible(column, row)
            select (X: Terrain.LeftSub + column, Z: Terrain.TopSub + row)).ToList();
        Assert.All(cells, cell =>
        {
            var corner = vertices[cell];
            Assert.Equal(Terrain.CalY(cell.X, cell.Z), corner.At.Y);
            // Only the remainder counts, because the texture coordinate may differ from the plain
            // one by a multiple of 5.
            Assert.Equal(0, MathF.IEEERemainder(corner.UV.Y - (cell.Z * 0.04f / ReliefSize), 5), Tolerance);
            Assert.Equal(NeedsDetail(cell), vertices.ContainsKey((cell.X + 0.5f, cell.Z + 0.5f)));
        });
        // Both kinds of cell must occur at least ten times, or the comparison above would show
        // little.
        Assert.InRange(cells.Count(NeedsDetail), 10, cells.Count - 10);

        // A shore is a relative height between -0.2 and 0.55 times the reach, here -0.32 to 0.88.
        // A change of ground is a colour value just below 0 or just above 1, here within 0.08.
        bool NeedsDetail((int X, int Z) cell) =>
            Terrain.CalY(cell.X + 0.5f, cell.Z + 0.5f) / ReliefSize is > -0.2f * Reach and < 0.55f * Reach
            || Terrain.GetColorDelta(cell.X + 0.5f, cell.Z + 0.5f)
                is (< 0 and > -0.05f * Reach) or (> 1 and < 1 + (0.05f * Reach));
    }

    [Fact]
    public void Each_quad_is_drawn_with_the_grounds_of_its_corners_and_carries_the_shading()
    {
        Terrain.BuildAlliance(Blob(38, 48, 4, 4));
        Show(42, 50);

        // Mesh positions are relative to the terrain, which stands at the focus, so adding the
        // focus gives places in the world.
        var surface = SurfaceOf(Terrain).ConvertAll(corner => corner with { At = corner.At + new Vector3(42, 0, 50) });
        foreach (var (_, at, _, color) in surface)
        {
            var grey = 0.2f * Terrain.GetInAlliance(at.X, at.Z);
            Assert.Equal((Color32)new Color(grey, grey, grey, Math.Abs(Terrain.GetAlpha(at.X, at.Z))), color);
        }

        // The full claim shade of 0.2 becomes 0.2 * 255 = 51, so the window does reach the inside
        // of the claim.
        Assert.Contains(surface, corner => corner.Color.R == 51);
        Assert.Equal([2], SubmeshesAt(at => at is { X: > 45.6f, Z: > 46 and < 54 }));
        // The place lies in the square's fading rim, half a cell from its edge, so the open ground
        // is drawn there as well as the black one.
        Assert.Equal([0, 2], SubmeshesAt(at => at is { X: 43.5f, Z: 50 }));

        IEnumerable<int> SubmeshesAt(Func<Vector3, bool> isThere) =>
            surface.Where(corner => isThere(corner.At)).Select(corner => corner.Submesh).Distinct();
    }

    [Fact]
    public void A_window_of_more_than_65535_indices_is_reused_correctly()
    {
        var (moved, fresh) = (Create(), Create());
        foreach (var terrain in new[] { moved, fresh })
        {
            // Eight sub-cells to a cell make 160 a side, and 160 * 160 quads of six indices are
            // 153,600, well above what 16 bits can count.
            terrain.Initiate(8, 100, 100, 0, 0, 1, 0, gridWidth: 20, gridHeight: 20, 1, 0.2f, 0.5f);
        }

        Eye.Transform.Position = new Vector3(20, 0, 20) - (Eye.Transform.Forward * 80);
        // Only this terrain has an earlier window to reuse; the other is built at the final place
        // at once.
        moved.MoveTo(19, 20);
        Engine.Step();
        moved.MoveTo(20, 20);
        fresh.MoveTo(20, 20);
        Engine.Step();

        Assert.True(MeshOf(moved.groundMesh).GetTriangles().Length > ushort.MaxValue);
        Assert.True(SurfaceOf(fresh).SequenceEqual(SurfaceOf(moved)));
    }

    /// <summary>
    /// Follows the indices to list each triangle corner with its values, so two meshes can match
    /// even if their vertices are numbered differently.
    /// </summary>
    private static List<(int Submesh, Vector3 At, Vector2 UV, Color32 Color)> SurfaceOf(Terrian terrain)
    {
        var mesh = MeshOf(terrain.groundMesh);
        return
        [
            .. from submesh in Enumerable.Range(0, mesh.SubmeshCount)
               from vertex in mesh.GetTriangles(submesh).ToArray()
               select (submesh, mesh.Vertices[vertex], mesh.UV[vertex], mesh.Colors[vertex]),
        ];
    }

    /// <summary>
    /// Checks that a vertex halfway along a triangle's side lies on that side, and counts such vertices.
    /// </summary>
    private static int CheckSeams(Mesh mesh, float unit)
    {
        var vertices = mesh.Vertices.ToArray();
        // Looks heights up by place alone, so a vertex at the middle of a side is found whatever
        // its height; a different height there would be a crack.
        var heights = vertices.ToDictionary(Place, vertex => vertex.Y);
        var middles = (
            from submesh in Enumerable.Range(0, mesh.SubmeshCount)
            from triangle in mesh.GetTriangles(submesh).ToArray().Chunk(3)
            from side in Enumerable.Range(0, 3)
            let middle = (vertices[triangle[side]] + vertices[triangle[(side + 1) % 3]]) / 2
            where heights.ContainsKey(Place(middle))
            select middle).ToList();
        Assert.All(middles, middle => Assert.Equal(middle.Y, heights[Place(middle)], 1e-5f));
        return middles.Count;

        (int, int) Place(Vector3 point)
        {
            // Rounds to quarters of a sub-cell: a subdivided cell has vertices at half steps, and
            // the middles of its shorter sides fall on quarter steps. Rounding also absorbs float
            // error, which would spoil an exact lookup.
            var quarters = (point - vertices[0]) * 4 / unit;
            return ((int)MathF.Round(quarters.X), (int)MathF.Round(quarters.Z));
        }
    }
}
