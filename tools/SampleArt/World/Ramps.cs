/*
 * Builds four stair meshes, two for the lower cell and two for the upper, and a prefab that lists
 * them. The two meshes of a pair differ only in the height of their posts. One table feeds both
 * the mesh files and the prefab's children, so their names agree. Each half combines steps, side
 * walls and posts in a cell that runs from -0.5 to 0.5 along z.
 */
namespace SampleArt.World;

/// <summary>
/// The two cells of a ramp that rises to the north: steps between walls, which also close the cliff's ends.
/// </summary>
internal static class Ramps
{
    /// <summary>
    /// The lower half's last step ends at this height and the upper half climbs on from it. Both
    /// walls stand 0.14 above it where they meet, at 0.3575, so the halves join only while they
    /// share this value.
    /// </summary>
    private const float MeetingHeight = 0.2175f;
    private const float WallWidth = 0.13f;

    /// <summary>Where the patch begins in the upper cell.</summary>
    private const float Crest = 0.1f;

    private static readonly SKColor Tread = new(0xFFFFF8EC);
    private static readonly SKColor Wall = new(0xFFDCD4CA);

    public static void Write(ContentFolder content)
    {
        (string Name, Action<Model> Build)[] pieces =
        [
            ("s3", m => Lower(m, postHeight: 0.24f)),
            ("s30", m => Lower(m, postHeight: 0.34f)),
            ("s12", m => Upper(m, postHeight: 0.14f)),
            ("s120", m => Upper(m, postHeight: 0.24f)),
        ];
        foreach (var (name, build) in pieces)
        {
            content.Write($"{WorldSet.Parts}/ramp_{name}.glb", Model.Of(build));
        }

        var children = pieces.Select(piece => (piece.Name, "ramp_" + piece.Name, 0));
        content.Write($"{WorldSet.Templates}/mesh_slope.prefab", Templates.Pieces("mesh_slope", children));
    }

    private static void Lower(Model m, float postHeight)
    {
        Steps(m, count: 3, end: 0.5f, fromY: 0, toY: MeetingHeight);
        Walls(m, (-0.3f, 0), (0.5f, 0), (0.5f, MeetingHeight + 0.14f), (-0.3f, 0.14f));
        Posts(m, z: -0.38f, postHeight);
    }

    private static void Upper(Model m, float postHeight)
    {
        const float Top = Cliffs.Height + 0.05f;
        Steps(m, count: 4, end: Crest, fromY: MeetingHeight, toY: Cliffs.Height);
        Walls(m, (-0.5f, 0), (Crest, 0), (Crest, Top), (-0.14f, Top), (-0.5f, MeetingHeight + 0.14f));
        Posts(m, z: Crest, Cliffs.Height + postHeight);
    }

    private static void Steps(Model m, int count, float end, float fromY, float toY)
    {
        // The steps share the length from -0.5 to the end. Three steps up to 0.5 are each 1/3
        // deep, with heights of 0.0725, 0.145 and 0.2175 in the lower half.
        var depth = (end + 0.5f) / count;
        for (var step = 0; step < count; step++)
        {
            var height = float.Lerp(fromY, toY, (step + 1f) / count);
            var foot = new Vector3(0, 0, ((step + 0.5f) * depth) - 0.5f);
            // Odd steps are darker by 0.07, which sets neighbours apart. The width leaves 0.065
            // free on each side, half a wall's thickness.
            m.Box(Tread.Darker(step % 2 * 0.07f), foot, new(1 - WallWidth, height, depth));
        }
    }

    private static void Walls(Model m, params (float Z, float Y)[] outline) => m.BothSides(() =>
    {
        using var place = m.At(new(0.5f - (WallWidth / 2) + 0.01f, 0, 0), yaw: -90);
        m.Slab(Wall, default, WallWidth, outline);
    });

    private static void Posts(Model m, float z, float height) => m.BothSides(() =>
    {
        var foot = new Vector3(0.5f - (WallWidth / 2), 0, z);
        m.Box(Wall, foot, new(0.19f, height, 0.19f));
        // The cap starts at the post's top and is 0.23 wide against 0.19, so its base juts out by
        // 0.02 on each side.
        m.Box(Tread, foot with { Y = height }, new(0.23f, 0.07f, 0.23f), taper: 0.5f);
    });
}
