using SampleArt.Models.Buildings;

namespace SampleArt.Models;

/// <summary>A trading ship under sail, with its origin on the waterline.</summary>
internal static class Ship
{
    /// <summary>
    /// The deck's outline from stern to bow: the place along the keel, the half width and the height.
    /// </summary>
    private static readonly (float Z, float Beam, float Y)[] Sheer =
    [
        (-1.2f, 0.38f, 0.5f), (-0.6f, 0.54f, 0.4f), (0.3f, 0.54f, 0.38f), (0.95f, 0.36f, 0.46f), (1.45f, 0.03f, 0.64f),
    ];

    public static void Build(Model m)
    {
        Strake(m, Timber, from: -0.3f, to: 0.6f);
        Strake(m, Royal, from: 0.6f, to: 0.85f);
        Strake(m, Plank, from: 0.85f, to: 1);
        m.Box(Timber, new(0, 0.4f, -0.9f), new(0.76f, 0.36f, 0.6f), taper: 1.1f);
        m.Box(Plank.Lighter(0.15f), new(0, 0.76f, -0.9f), new(0.9f, 0.05f, 0.72f));
        m.Rod(Timber, new(0, 0.55f, 1.2f), new(0, 0.85f, 1.9f), 0.04f);
        m.Cylinder(Timber, new(0, 0.3f, 0.05f), 0.05f, 2.1f, sides: 6);
        m.Lathe(Plank, new(0, 2.1f, 0.05f), 6, (0.09f, 0), (0.15f, 0.14f));
        m.Pennant(new(0, 2.3f, 0.05f), 0.45f, Crimson);
        m.Barrel(new(0.2f, 0.38f, -0.35f));
        m.Sheet(Cream, new(0, 0.88f, 1.85f), new(0, 2.05f, 0.35f), new(0.14f, 0.85f, 0.9f));
        using var yard = m.At(new(0, 0, 0.1f), yaw: 20);
        MainSail(m);
    }

    /// <summary>A band of the hull between two shares of the deck's height; it narrows towards the keel.</summary>
    private static void Strake(Model m, SKColor color, float from, float to) =>
        m.Loft(color, [.. Sheer.Select(frame => new[]
        {
            Corner(frame, -1, from), Corner(frame, 1, from), Corner(frame, 1, to), Corner(frame, -1, to),
        })]);

    private static Vector3 Corner((float Z, float Beam, float Y) frame, int side, float share) =>
        new(side * frame.Beam * float.Lerp(0.65f, 1, share), frame.Y * share, frame.Z * float.Lerp(0.82f, 1, share));

    private static void MainSail(Model m)
    {
        m.Rod(Timber, new(-0.85f, 2, 0), new(0.85f, 2, 0), 0.035f);
        for (var cloth = 0; cloth < 5; cloth++)
        {
            for (var row = 0; row < 3; row++)
            {
                var color = cloth % 2 == 0 ? Cream : Crimson;
                m.Sheet(color, At(cloth, row), At(cloth + 1, row), At(cloth + 1, row + 1), At(cloth, row + 1));
            }
        }

        static Vector3 At(int cloth, int row)
        {
            var belly = float.SinPi(row / 3.6f) * (0.2f + (0.14f * float.SinPi(cloth / 5f)));
            return new((cloth - 2.5f) * 0.31f, 2 - (row * 0.4f), belly);
        }
    }
}
