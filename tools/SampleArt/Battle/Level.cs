namespace SampleArt.Battle;

/// <summary>The plan of a battle: two roads that join on their way to the keep, and what stands around them.</summary>
internal sealed class Level
{
    public const int Width = 28;
    public const int Depth = 15;

    private const float RoadHalfWidth = 1;
    private const float KeepSetBack = 1.5f;

    public required string Name { get; init; }

    public required Climate Climate { get; init; }

    /// <summary>From each entrance to just before the trunk. Corners are more than two units apart.</summary>
    public required (float X, float Z)[][] Branches { get; init; }

    /// <summary>From where the branches meet to the keep, which it reaches from the south.</summary>
    public required (float X, float Z)[] Trunk { get; init; }

    public required Stroke Water { get; init; }

    public required (float X, float Z)[] Slots { get; init; }

    public required Prop[] Landmarks { get; init; }

    public string RoadName => $"td_road_{Name}";

    public string WaterName => $"td_level_{Name}";

    /// <summary>The whole way from each entrance.</summary>
    public Stroke[] Routes =>
        field ??= [.. Branches.Select(branch => new Stroke(RoadHalfWidth, [.. branch, .. Trunk]))];

    /// <summary>All that is placed by plan.</summary>
    public Prop[] Props => field ??=
    [
        .. Routes.Select(Entrance),
        new("td_exit", Routes[0].Corners[^1]),
        new("td_keep", Routes[0].Corners[^1] + new Vector2(0, KeepSetBack), Yaw: 180, Scale: 1.55f),
        .. Slots.Select(slot => new Prop("td_towerBase", new(slot.X, slot.Z), Yaw: 180, Scale: 1.3f, Radius: 0.85f)),
        .. Landmarks,
    ];

    public float RoadDepth(Vector2 point) => Routes.Max(route => route.Depth(point));

    public float FromEntrance(Vector2 point) => Routes.Min(route => Vector2.Distance(point, route.Corners[0]));

    private static Prop Entrance(Stroke route)
    {
        var onward = route.Corners[1] - route.Corners[0];
        return new("td_enter", route.Corners[0], float.RadiansToDegrees(MathF.Atan2(onward.X, onward.Y)), Scale: 1.3f);
    }
}
