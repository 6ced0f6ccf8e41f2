/*
 * Collects clip rectangles by walking from a panel up through those above it, then writes them
 * into a material's shader properties. ApplyTo uses what the last Gather left, so Gather has to
 * run first. The innermost clipping panels get slots of their own, and those beyond the capacity
 * are folded into the last slot.
 */
namespace Quorrel.Toolkit.Drawing;

/// <summary>The clipping that one panel is under, its own and that of the panels above, in its own space.</summary>
internal sealed class ClipRegions
{
    public const int Capacity = 3;

    private const string TextureName = "_ClipTex";

    private static readonly string[] RegionNames = ["_ClipRegion0", "_ClipRegion1", "_ClipRegion2"];
    private static readonly string[] SharpnessNames = ["_ClipSharpness0", "_ClipSharpness1", "_ClipSharpness2"];
    private static readonly Vector2 HardEdge = new(0.01f);

    private readonly (Rect Area, Vector2 Softness)[] regions = new (Rect, Vector2)[Capacity];

    public int Count { get; private set; }

    public Texture? Texture { get; private set; }

    public void Gather(Panel panel)
    {
        Count = 0;
        // Only the panel's own texture is taken; a panel above that clips by texture adds just its
        // rectangle.
        Texture = panel.Clipping == Clipping.Texture ? panel.ClipTexture.OrNull() : null;
        for (var above = panel; above is not null; above = above.Panel)
        {
            if (above.Clipping != Clipping.None)
            {
                Add(above.RectIn(panel.Transform), above.Clipping == Clipping.Soft ? above.Softness : Vector2.Zero);
            }
        }
    }

    public void ApplyTo(Material material)
    {
        material.SetTexture(TextureName, Texture);
        for (var i = 0; i < Count; i++)
        {
            var (area, softness) = regions[i];
            material.SetVector(RegionNames[i], new Vector4(area.Center, area.Width / 2, area.Height / 2));
            // The shader gets the reciprocal: softness 4 gives 0.25, while 0 is raised to 0.01 and
            // gives 100 instead of dividing by zero.
            material.SetVector(SharpnessNames[i], new Vector4(Vector2.One / Vector2.Max(softness, HardEdge), 0, 0));
        }
    }

    private void Add(Rect area, Vector2 softness)
    {
        if (Count < Capacity)
        {
            regions[Count++] = (area, softness);
            return;
        }

        // Deeper nesting still clips rightly; only the outer panels' softness is lost.
        ref var last = ref regions[^1].Area;
        // Intersects in place through the ref: x from 0 to 100 met by 40 to 200 leaves 40 to 100.
        last = Rect.FromCorners(Vector2.Max(last.Min, area.Min), Vector2.Min(last.Max, area.Max));
    }
}
