namespace Quorrel.Engine.Particles;

/// <summary>
/// Emits, moves and draws small squares. A setting with two numbers is the range from which each particle draws
/// its own value; a list "over life" holds values at even steps from a particle's birth to its death.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    /// <summary>The seconds of one round of emission.</summary>
    public float Duration { get; set; } = 1;

    public bool Loops { get; set; } = true;

    public bool PlaysOnEnable { get; set; } = true;

    /// <summary>Whether a looping system starts as if it had been playing all along.</summary>
    public bool Prewarms { get; set; }

    /// <summary>Seconds before the first round.</summary>
    public float Delay { get; set; }

    /// <summary>Whether the object is destroyed once emission is over and the last particle has died.</summary>
    public bool DestroysWhenDone { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; } = 10;

    public ParticleBurst[] Bursts { get; set; } = [];

    public int MaxParticles { get; set; } = 500;

    public EmitterShape Shape { get; set; }

    public float Radius { get; set; }

    /// <summary>In degrees from the upward axis.</summary>
    public float ConeAngle { get; set; } = 20;

    public Vector3 BoxSize { get; set; } = Vector3.One;

    /// <summary>Whether particles stay behind when the object moves.</summary>
    public bool WorldSpace { get; set; }

    public ParticleScaling Scaling { get; set; }

    public Vector2 Lifetime { get; set; } = Vector2.One;

    public Vector2 Speed { get; set; } = Vector2.One;

    public Vector2 Size { get; set; } = new(0.2f);

    /// <summary>In degrees.</summary>
    public Vector2 Rotation { get; set; }

    /// <summary>In degrees a second.</summary>
    public Vector2 Spin { get; set; }

    /// <summary>The downward acceleration; smoke has a negative one.</summary>
    public float Gravity { get; set; }

    /// <summary>How quickly particles slow down; at 1, to about a third in a second.</summary>
    public float Drag { get; set; }

    public Color Color { get; set; } = Color.White;

    public Color[] ColorOverLife { get; set; } = [];

    public float[] SizeOverLife { get; set; } = [];

    public ParticleFacing Facing { get; set; }

    /// <summary>For particles that face along their flight, the seconds of it that add to their length.</summary>
    public float Stretch { get; set; } = 0.05f;

    /// <summary>The texture may be a grid of pictures, which each life plays through from the top left.</summary>
    public int SheetColumns { get; set; } = 1;

    public int SheetRows { get; set; } = 1;
}
