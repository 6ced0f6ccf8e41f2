namespace SampleArt.Battle;

/// <summary>
/// Fills what a level's plan leaves free: bluffs at the back, woods all round and low things between.
/// </summary>
internal sealed class Planter(Level level)
{
    /// <summary>How far the planting reaches beyond the map, for windows of other shapes.</summary>
    private const float Surround = 9;
    private const int Attempts = 2500;
    private const float BlightRadius = 3.6f;

    private static readonly Vector2 Size = new(Level.Width, Level.Depth);

    private readonly List<Prop> planted = [];
    private readonly Dice dice = new(level.Name.Sum(letter => letter));

    public IReadOnlyList<Prop> Plant()
    {
        var climate = level.Climate;
        Strew([climate.Bluff], radius: 2.1f, gap: 1.1f, at => at.Y is > Level.Depth + 1.5f and < Level.Depth + 6);
        Strew(["td_tree_dead", "td_rock_large"], radius: 0.5f, gap: 1.1f, at => IsBlighted(at) && !Hides(at));
        Strew(climate.Woods, radius: 1.25f, gap: 0.9f, at => Outwardness(at) > 0.2f && !IsBlighted(at) && !Hides(at));
        Strew(climate.Trees, radius: 0.55f, gap: 0.9f, at => Outwardness(at) is > -2.2f and < 4 && !Hides(at));
        Strew(climate.Undergrowth, radius: 0.3f, gap: 0.85f, at => Outwardness(at) < 1.5f && !IsBlighted(at));
        return planted;
    }

    /// <summary>How far beyond the map's nearest border a point lies; negative on the map.</summary>
    private static float Outwardness(Vector2 at)
    {
        var beyond = Vector2.Abs(at - (Size / 2)) - (Size / 2);
        return Math.Max(beyond.X, beyond.Y);
    }

    /// <summary>
    /// Plants wherever a thing of that radius fits, a gap away from the edges of those planted before.
    /// </summary>
    private void Strew(string[] templates, float radius, float gap, Func<Vector2, bool> suits)
    {
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            var at = new Vector2(Across(Size.X), Across(Size.Y));
            if (planted.TrueForAll(other => other.Room(at) > gap) && Room(at) > radius && suits(at))
            {
                planted.Add(new Prop(dice.Pick(templates), at, dice.Spread(180), dice.Between(0.95f, 1.3f), radius));
            }
        }

        float Across(float side) => dice.Between(-Surround, side + Surround);
    }

    private float Room(Vector2 at) =>
        Math.Min(level.Props.Min(prop => prop.Room(at)), -Math.Max(level.RoadDepth(at), level.Water.Depth(at)));

    /// <summary>Whether a tree there would stand between the camera and something that matters.</summary>
    private bool Hides(Vector2 at) => Room(at + new Vector2(0, 1.3f)) < 0.3f;

    private bool IsBlighted(Vector2 at) => level.FromEntrance(at) < BlightRadius;
}
