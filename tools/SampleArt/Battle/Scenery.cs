/*
 * Builds the battlefield's own models out of simple solids and the plants of Flora. BattleSet
 * hands the public methods to Model.Of, and each adds its shapes to the model it is given. Clump
 * and the private Bluff hold the shared recipes, while the methods above them choose plants and
 * colours. Sizes and turns come from the model's dice, so adding or reordering a draw can change
 * the shapes that follow it.
 */
using SampleArt.Models;

namespace SampleArt.Battle;

/// <summary>The models that only the battlefields have. Trees come in clumps, which saves draw calls.</summary>
internal static class Scenery
{
    /// <summary>
    /// Planter keeps the same 2.1 free around a bluff, so change both together.
    /// </summary>
    private const float BluffRadius = 2.1f;
    private const float BluffHeight = 1.5f;

    public static void Firs(Model m) => Clump(m, Flora.Fir, Flora.Fir, Flora.Fir, Flora.Fir, Flora.Fir);

    public static void SnowyFirs(Model m) => Clump(m, Flora.SnowyFir, Flora.SnowyFir, Flora.Fir, Flora.SnowyFir);

    public static void Copse(Model m) => Clump(m, Flora.Oak, Flora.Fir, Flora.Oak, Flora.Fir);

    public static void Grove(Model m) => Clump(m, Flora.AutumnOak, Flora.Fir, Flora.Oak, Flora.Fir);

    public static void Bluff(Model m) => Bluff(m, Grass.Mix(Leaf, 0.4f), Firs);

    public static void SnowyBluff(Model m) => Bluff(m, Snow, SnowyFirs);

    public static void Drift(Model m)
    {
        m.Ball(Snow, default, new(0.55f, 0.2f, 0.4f), roughness: 0.08f, sides: 6);
        m.Put(Flora.SnowyFir, new(0.3f, 0, 0.25f), scale: 0.38f);
    }

    public static void Crystals(Model m) => m.Around(4, () =>
    {
        var tip = new Vector3(0, m.Dice.Between(0.3f, 0.7f), m.Dice.Between(0.1f, 0.35f));
        m.Rod(Sky.Lighter(m.Dice.Between(0, 0.4f)), new(0, -0.05f, 0.06f), tip, 0.13f, taper: 0.1f);
    });

    /// <summary>A bridge along x. Its deck is level, as the monsters' ground is.</summary>
    public static void Bridge(Model m)
    {
        // An odd count keeps the bridge centred: the whole-number half is 5, so the planks lie
        // from -5 to 5 times 0.27, or -1.35 to 1.35.
        const int Planks = 11;
        const float PlankWidth = 0.27f;
        for (var plank = 0; plank < Planks; plank++)
        {
            var foot = new Vector3((plank - (Planks / 2)) * PlankWidth, 0, m.Dice.Spread(0.04f));
            m.Box(Plank.Shaded(m.Dice.Spread(0.1f) + 0.08f), foot, new(PlankWidth - 0.025f, 0.06f, 2.2f));
        }

        // Only one quarter of the railing is spelled out, with x from 0 to 1.45 at z = 1.1. The
        // last rod stops at x = 0 to meet its counterpart there.
        m.Around(2, () => m.BothSides(() =>
        {
            m.Box(Stone, new(1.45f, 0, 1.1f), new(0.36f, 0.55f, 0.36f), taper: 0.85f);
            m.Cone(Slate, new(1.45f, 0.55f, 1.1f), 0.28f, 0.18f, sides: 4);
            m.Box(Timber, new(0.5f, 0, 1.1f), new(0.11f, 0.58f, 0.11f));
            m.Rod(Timber, new(1.4f, 0.36f, 1.1f), new(0.5f, 0.52f, 1.1f), 0.06f);
            m.Rod(Timber, new(0.5f, 0.52f, 1.1f), new(0, 0.54f, 1.1f), 0.06f);
        }));
    }

    private static void Clump(Model m, params Action<Model>[] trees)
    {
        m.Put(trees[0], default, scale: 1.3f);
        // The first tree stands in the middle, so the ring starts at index 1 and has one place
        // fewer than there are trees. Each call takes the next tree. At least one tree must be
        // passed.
        var next = 1;
        m.Around(trees.Length - 1, () => m.Put(
            trees[next++], new(0, 0, m.Dice.Between(0.8f, 1.05f)), m.Dice.Spread(180), m.Dice.Between(0.75f, 1.1f)));
    }

    private static void Bluff(Model m, SKColor cover, Action<Model> trees)
    {
        // The uneven outline is drawn once and reused by each ring, so that rock and cover follow
        // the same shape; Ring adds only up to 0.02 of its own.
        var outline = Array.ConvertAll(Solids.Ring(default, BluffRadius, 9), at => at * m.Dice.Between(0.82f, 1.1f));
        m.Mottling = 0.07f;
        m.Loft(Slate.Mix(Stone, 0.3f), Ring(1.08f, 0), Ring(0.97f, 0.55f), Ring(0.93f, 1));
        m.Mottling = 0.02f;
        // The cover starts below the rock's top, at 0.93 of the height against 1, and is wider
        // there, so it laps over the rim. It rises to 1.68, and the trees stand at 1.65, slightly
        // sunk into it.
        m.Loft(cover, Ring(0.98f, 0.93f), Ring(0.97f, 1.05f), Ring(0.84f, 1.12f));
        m.Put(trees, new(0.1f, BluffHeight * 1.1f, 0.1f), scale: 0.85f);
        m.Around(3, () => m.Put(Flora.Crag, new(0, 0, BluffRadius), m.Dice.Spread(180), m.Dice.Between(0.6f, 1.1f)));

        Vector3[] Ring(float scale, float share) =>
            Array.ConvertAll(outline, at => (at * (scale + m.Dice.Spread(0.02f))) with { Y = share * BluffHeight });
    }
}
