/*
 * Writes the ripple texture, then one mesh and one prefab of floating things for each stage. The
 * order of the builders is the order of the stages, and the number in the file names is one
 * higher: the lilies of stage 0 become flotsam_1, to which effect_lowItem_1 refers. The prefabs
 * share one material, so the meshes differ only in shape and colour.
 */
using static System.FormattableString;

namespace SampleArt.World;

/// <summary>The ripples of the lakes, and what floats on them in each world stage.</summary>
internal static class Waters
{
    private const float Afloat = 0.02f;

    public static void Write(ContentFolder content)
    {
        content.Write($"{WorldSet.Parts}/lake_ripples.png", Picture.Compute(128, 128, Ripples));
        Action<Model>[] flotsam = [Lilies, FallenLeaves, Floes];
        foreach (var (stage, build) in flotsam.Index())
        {
            var (name, mesh) = (Invariant($"effect_lowItem_{stage + 1}"), Invariant($"flotsam_{stage + 1}"));
            content.Write($"{WorldSet.Parts}/{mesh}.glb", Model.Of(build));
            content.Write($"{WorldSet.Templates}/{name}.prefab", Templates.Single(name, mesh, "flotsam"));
        }
    }

    /// <summary>Red is a net of wave crests, green a slow swell.</summary>
    private static SKColor Ripples(Vector2 at)
    {
        // Two seeds shift X and Y separately, which bends the otherwise straight cell edges into
        // waves.
        var bend =
            0.09f * new Vector2(Noise.Clouds(at, 6, seed: 1, octaves: 1), Noise.Clouds(at, 6, seed: 2, octaves: 1));
        var crest = Noise.Step(0.2f, 0, Noise.Cells(at + bend, 5, seed: 3).Edge);
        return new SKColor((byte)(255 * crest), (byte)(255 * Noise.Clouds(at, 3, seed: 4, octaves: 2)), 0);
    }

    private static void Lilies(Model m)
    {
        m.Face(Leaf, Solids.Ring(new(-0.12f, Afloat, 0.1f), 0.16f, 7));
        m.Face(Leaf.Lighter(0.15f), Solids.Ring(new(0.18f, Afloat, -0.08f), 0.1f, 7));
        m.Lathe(Rose.Lighter(0.35f), new(-0.1f, Afloat, 0.08f), 5, (0.02f, 0), (0.07f, 0.06f));
    }

    private static void FallenLeaves(Model m)
    {
        for (var leaf = 0; leaf < 5; leaf++)
        {
            // The placement ends with each pass, so the next leaf starts from the model's origin.
            // Yaws run 0, 77, 154, 231 and 308, which keeps the leaves from lining up.
            using var place = m.At(new(m.Dice.Spread(0.35f), Afloat, m.Dice.Spread(0.35f)), yaw: leaf * 77);
            var color = m.Dice.Pick(Amber, Gold, Terracotta);
            m.Face(color, new(0, 0, 0.1f), new(0.055f, 0, 0), new(0, 0, -0.1f), new(-0.055f, 0, 0));
        }
    }

    private static void Floes(Model m)
    {
        // The floes start below the water line, so no gap shows beneath them: this one reaches
        // from -0.02 to 0.05.
        m.Lathe(Snow, new(-0.08f, -Afloat, -0.1f), 5, (0.27f, 0), (0.24f, 0.07f));
        m.Lathe(Snow, new(0.28f, -Afloat, 0.12f), 6, (0.12f, 0), (0.1f, 0.06f));
    }
}
