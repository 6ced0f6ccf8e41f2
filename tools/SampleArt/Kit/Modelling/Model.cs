namespace SampleArt.Kit.Modelling;

/// <summary>
/// A flat-shaded, vertex-coloured model in the making. It is built in the engine's space: x to the right, y up and z
/// forward, with the corners of a face going clockwise as seen from outside.
/// </summary>
internal sealed class Model
{
    private const float SmallestArea = 1e-9f;

    private readonly List<Vertex> vertices = [];
    private Matrix4x4 placement = Matrix4x4.Identity;

    /// <summary>Three for each triangle.</summary>
    public IReadOnlyList<Vertex> Vertices => vertices;

    public Rig Rig { get; } = new();

    /// <summary>The model's own source of irregularity.</summary>
    public Dice Dice { get; } = new(seed: 1);

    /// <summary>The bone that new faces follow.</summary>
    public Bone? Bone { get; set; }

    /// <summary>The texture coordinate of new faces, from the bottom left, for models coloured by a palette.</summary>
    public Vector2 Uv { get; set; }

    /// <summary>How far the shade of each new face strays from its colour, so that facets show in any light.</summary>
    public float Mottling { get; set; } = 0.025f;

    public static Model Of(Action<Model> build)
    {
        var model = new Model();
        build(model);
        return model;
    }

    /// <summary>Until the result is disposed, faces are scaled, turned (in degrees) and moved as given.</summary>
    public Placement At(Vector3 position, float yaw = 0, float pitch = 0, float roll = 0, float scale = 1) =>
        Under(Matrix4x4.CreateScale(scale)
            * Matrix4x4.CreateFromQuaternion(Pose.Rotation(pitch, yaw, roll))
            * Matrix4x4.CreateTranslation(position));

    public Placement Under(Matrix4x4 transform)
    {
        var outer = new Placement(this, placement);
        placement = transform * placement;
        return outer;
    }

    /// <summary>Builds a part as it is and once more as its mirror image across x.</summary>
    public void BothSides(Action build)
    {
        build();
        using var mirror = Under(Matrix4x4.CreateScale(-1, 1, 1));
        build();
    }

    /// <summary>Builds a part several times, turned evenly about the upright axis.</summary>
    public void Around(int copies, Action build)
    {
        for (var copy = 0; copy < copies; copy++)
        {
            using var turn = At(default, yaw: 360f * copy / copies);
            build();
        }
    }

    /// <summary>Builds a part at a place.</summary>
    public void Put(Action<Model> build, Vector3 position, float yaw = 0, float scale = 1)
    {
        using var place = At(position, yaw, scale: scale);
        build(this);
    }

    /// <summary>Adds a convex face.</summary>
    public void Face(SKColor color, params ReadOnlySpan<Vector3> corners)
    {
        var shade = color.Shaded(Dice.Spread(Mottling));
        for (var corner = 2; corner < corners.Length; corner++)
        {
            Triangle((corners[0], shade), (corners[corner - 1], shade), (corners[corner], shade));
        }
    }

    /// <summary>Adds a face that is seen from both sides, such as a sail or a wing.</summary>
    public void Sheet(SKColor color, params Vector3[] corners)
    {
        Face(color, corners);
        Face(color, [corners[0], .. Enumerable.Reverse(corners[1..])]);
    }

    /// <summary>Adds a triangle with a colour of its own at each corner.</summary>
    public void Triangle(params ReadOnlySpan<(Vector3 Position, SKColor Color)> corners)
    {
        var (a, b, c) = (Placed(corners[0]), Placed(corners[1]), Placed(corners[2]));
        if (placement.GetDeterminant() < 0)
        {
            (b, c) = (c, b);
        }

        var cross = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
        if (cross.Length() > SmallestArea)
        {
            var normal = Vector3.Normalize(Rounded(Vector3.Normalize(cross)));
            vertices.AddRange(a with { Normal = normal }, b with { Normal = normal }, c with { Normal = normal });
        }
    }

    /// <summary>
    /// Drops the noise of the last digits, so that the triangles of one face can share their corners.
    /// </summary>
    private static Vector3 Rounded(Vector3 value) => Vector3.Round(value * 4096) / 4096;

    private Vertex Placed((Vector3 Position, SKColor Color) corner) =>
        new(Rounded(Vector3.Transform(corner.Position, placement)), default, corner.Color, Uv, Bone?.Index ?? 0);

    /// <summary>Restores the placement that held before, when disposed.</summary>
    public readonly struct Placement(Model model, Matrix4x4 outer) : IDisposable
    {
        public void Dispose() => model.placement = outer;
    }
}
