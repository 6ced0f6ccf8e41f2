namespace SampleArt.Models.Buildings;

/// <summary>The stone parts that strongholds share: towers, spires, battlements and walls.</summary>
internal static class Masonry
{
    private const float MerlonPitch = 0.26f;

    private static readonly SKColor Coping = Stone.Lighter(0.2f);

    /// <summary>A round tower that widens into a platform at the given height.</summary>
    public static void Turret(this Model m, Vector3 foot, float radius, float height)
    {
        using var place = m.At(foot);
        m.Lathe(Slate, default, 8, (radius * 1.18f, 0), (radius * 1.04f, radius * 0.6f));
        m.Cylinder(Stone, default, radius, height - 0.05f);
        m.Lathe(Coping, new(0, height, 0), 8, (radius, -0.24f), (radius * 1.2f, -0.14f), (radius * 1.2f, 0));
        m.Around(4, () => m.Slit(new(0, height - 0.52f, radius * 0.92f)));
    }

    /// <summary>A pointed roof with flared eaves and a golden tip.</summary>
    public static void Spire(this Model m, Vector3 foot, float radius, float height, SKColor tiles)
    {
        m.Lathe(tiles.Darker(0.1f), foot, 8, (radius, 0), (radius * 0.6f, height * 0.28f));
        m.Lathe(tiles, foot, 8, (radius * 0.67f, height * 0.26f), (0, height));
        m.Lathe(Gold, foot + new Vector3(0, height, 0), 4, (0, -0.1f), (0.05f, -0.02f), (0, 0.1f));
    }

    /// <summary>Merlons round the rim of a turret's platform.</summary>
    public static void Coronet(this Model m, Vector3 foot, float radius)
    {
        using var place = m.At(foot);
        m.Cylinder(Plank, default, radius * 0.85f, 0.015f);
        m.Around(8, () => m.Box(Coping, new(0, 0, radius * 0.84f), new(radius * 0.42f, 0.12f, radius * 0.18f)));
    }

    /// <summary>A block of wall with a paved top and merlons along its front and back.</summary>
    public static void Rampart(this Model m, Vector3 foot, Vector3 size)
    {
        using var place = m.At(foot);
        m.Box(Stone, default, size);
        m.Box(Slate, default, new(size.X + 0.02f, 0.14f, size.Z + 0.07f));
        m.Box(Stone.Darker(0.14f), new(0, size.Y - 0.06f, 0), new(size.X + 0.02f, 0.07f, size.Z + 0.08f));

        var merlons = (int)MathF.Round(size.X / MerlonPitch);
        m.Around(2, () =>
        {
            for (var merlon = 0; merlon < merlons; merlon++)
            {
                var x = size.X * (((merlon + 0.5f) / merlons) - 0.5f);
                m.Box(Coping, new(x, size.Y, size.Z / 2), new(0.15f, 0.13f, 0.08f));
                m.Ashlar(new(x * 0.9f, m.Dice.Between(0.18f, size.Y - 0.18f), (size.Z / 2) + 0.008f));
            }
        });
    }

    /// <summary>A narrow dark window in a wall that faces forward.</summary>
    public static void Slit(this Model m, Vector3 sill) =>
        m.Slab(Night, sill, 0.03f, (-0.04f, 0), (0.04f, 0), (0.04f, 0.14f), (0, 0.19f), (-0.04f, 0.14f));

    /// <summary>A banner with a golden badge, hanging down a wall that faces forward.</summary>
    public static void Banner(this Model m, Vector3 top, SKColor cloth)
    {
        m.Slab(cloth, top, 0.03f, (-0.09f, 0), (-0.09f, -0.32f), (0, -0.42f), (0.09f, -0.32f), (0.09f, 0));
        m.Slab(Gold, top, 0.045f, (0, -0.1f), (-0.05f, -0.18f), (0, -0.26f), (0.05f, -0.18f));
    }

    /// <summary>One darker stone, which is enough to make a plain face read as masonry.</summary>
    private static void Ashlar(this Model m, Vector3 corner)
    {
        using var place = m.At(corner);
        m.Face(Stone.Darker(0.13f), new(-0.07f, 0, 0), new(0.07f, 0, 0), new(0.07f, 0.07f, 0), new(-0.07f, 0.07f, 0));
    }
}
