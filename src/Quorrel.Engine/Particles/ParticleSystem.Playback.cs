/*
 * Runs a particle system from frame to frame. Play resets the clock; LateUpdate then calls
 * Simulate, which moves the living particles, emits those that are due, notes the emitter's place
 * and measures the reach that Bounds reports. Moving comes before emitting, so newborn particles
 * are first shown at age zero. Particles are kept in world space or in the emitter's space, as
 * WorldSpace says, and ParticlesToWorld bridges the two when MeshFor has the squares built.
 */
using Quorrel.Engine.Collections;

namespace Quorrel.Engine.Particles;

public sealed partial class ParticleSystem
{
    private const float PrewarmStep = 1f / 20;
    private const float ShortestTime = 1e-3f;

    private readonly GrowingArray<Particle> particles = new();
    private Mesh? mesh;
    private Bounds reach;
    /// <summary>
    /// Seconds since the delay ended; negative while it still runs.
    /// </summary>
    private double elapsed;
    /// <summary>
    /// The fraction of a particle that Rate has earned but that is not yet emitted, carried into
    /// the next frame.
    /// </summary>
    private float owed;
    private float prewarmLeft;
    private Vector3? lastPlace;

    public bool IsEmitting { get; private set; }

    /// <summary>Holds the particles still.</summary>
    [NotStored]
    public bool IsPaused { get; set; }

    /// <summary>True while the system emits or has living particles.</summary>
    public bool IsPlaying => IsEmitting || particles.Count > 0;

    public int ParticleCount => particles.Count;

    public override Bounds Bounds => WorldSpace ? reach : reach.Transformed(EmitterToWorld);

    /// <summary>
    /// The squares are already built in world coordinates, so a further transform would place them
    /// twice.
    /// </summary>
    internal override Matrix4x4 ModelMatrix => Matrix4x4.Identity;

    /// <summary>From the space that the particles live in to the world.</summary>
    internal Matrix4x4 ParticlesToWorld => WorldSpace ? Matrix4x4.Identity : EmitterToWorld;

    /// <summary>What the size of a particle is multiplied by when it is drawn.</summary>
    internal float SizeScale => Vector3.Sum(Vector3.Abs(Scale)) / 3;

    private Vector3 Scale => Scaling == ParticleScaling.Hierarchy ? Transform.WorldScale : Transform.LocalScale;

    private Matrix4x4 EmitterToWorld => Matrix4x4.CreateScale(Scale)
        * Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);

    /// <summary>Starts emitting from the beginning. Living particles live on.</summary>
    public void Play()
    {
        (IsEmitting, IsPaused, elapsed, owed, lastPlace) = (true, false, -Delay, 0, null);
        // Covers the delay and then a lifetime of Lifetime.Y, so that deaths have begun to balance
        // births when the system is first seen.
        prewarmLeft = Prewarms && Loops ? Lifetime.Y + Delay : 0;
    }

    /// <summary>Ends emission. Living particles live on.</summary>
    public void Stop() => IsEmitting = false;

    /// <summary>Removes all particles.</summary>
    public void Clear() => particles.Clear();

    /// <summary>Adds particles now, as far as there is room.</summary>
    public void Emit(int count)
    {
        // World-space particles take on the emitter's placement and scale once, at birth; the
        // others stay in its space and follow it when drawn.
        Matrix4x4 toParticles = WorldSpace ? EmitterToWorld : Matrix4x4.Identity;
        for (int left = Math.Min(count, MaxParticles - particles.Count); left > 0; left--)
        {
            (Vector3 position, Vector3 direction) = Emitters.Draw(this, Random.Shared);
            particles.Add(new Particle
            {
                Position = Vector3.Transform(position, toParticles),
                Velocity = Vector3.TransformNormal(direction * Within(Speed), toParticles),
                Lifetime = Math.Max(Within(Lifetime), ShortestTime),
                Size = Within(Size),
                Degrees = Within(Rotation),
                Spin = Within(Spin),
            });
        }
    }

    internal override Mesh? MeshFor(Camera camera)
    {
        if (particles.Count == 0)
        {
            return null;
        }

        mesh ??= new Mesh { Name = "Particles" };
        Runtime.Local<ParticleSquares>().Build(mesh, this, particles.Span, camera.Transform);
        return mesh;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlaysOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        Stop();
        Clear();
        base.OnDisable();
    }

    protected override void LateUpdate()
    {
        if (IsPaused || !IsPlaying)
        {
            return;
        }

        // Only now, because an object is usually put in its place just after it is made.
        for (; prewarmLeft > 0; prewarmLeft -= PrewarmStep)
        {
            Simulate(PrewarmStep);
        }

        Simulate(Time.DeltaTime);
        // Reached only if the system was playing when this update began, so one that has not been
        // started is not destroyed. A running delay counts as playing.
        if (DestroysWhenDone && !IsPlaying)
        {
            SceneObject.Destroy();
        }
    }

    protected override void OnDestroy()
    {
        mesh?.DestroyNow();
        base.OnDestroy();
    }

    private static float Within(Vector2 range) => float.Lerp(range.X, range.Y, Random.Shared.NextSingle());

    private void Simulate(float seconds)
    {
        Move(seconds);
        if (IsEmitting)
        {
            EmitDue(seconds);
        }

        lastPlace = Transform.Position;
        Measure();
    }

    private void EmitDue(float seconds)
    {
        double round = Math.Max(Duration, ShortestTime);
        // The part of a frame that falls in the delay emits nothing.
        double from = Math.Max(elapsed, 0);
        elapsed += seconds;
        double to = Loops ? elapsed : Math.Min(elapsed, round);
        // Cleared before the particles are emitted, yet the last stretch up to the round's end
        // still emits below.
        IsEmitting = Loops || elapsed < round;
        if (to <= from)
        {
            return;
        }

        owed += Rate * (float)(to - from);
        int count = (int)owed;
        owed -= count;
        EmitAlongTheWay(count);
        foreach (ParticleBurst burst in Bursts)
        {
            // Counts the moments burst.Time + k * round from the span's start, included, to its
            // end, excluded, so adjoining frames neither miss nor repeat one. With rounds of 2
            // seconds and Time 0.5, the span 2.4 to 2.6 gives 2 - 1 = 1.
            int rounds = (int)(Math.Ceiling((to - burst.Time) / round) - Math.Ceiling((from - burst.Time) / round));
            Emit(rounds * burst.Count);
        }
    }

    /// <summary>Spreads a frame's particles over the way travelled in it, or a trail would come in clumps.</summary>
    private void EmitAlongTheWay(int count)
    {
        int first = particles.Count;
        Emit(count);
        if (WorldSpace && lastPlace is { } from)
        {
            // Emit may have added fewer than count for want of room, so the spread goes by what
            // was really born.
            Span<Particle> born = particles.Span[first..];
            for (int i = 0; i < born.Length; i++)
            {
                // The first stays at the emitter and the rest lie back along the way: four sit at
                // 0, 1/4, 1/2 and 3/4 of it. The far end is left out, as the frame before began
                // its own there.
                born[i].Position += (from - Transform.Position) * i / born.Length;
            }
        }
    }

    private void Move(float seconds)
    {
        // World-space motion is not scaled when drawn, so the pull is scaled here; in the
        // emitter's space the drawing matrix scales it, and only the direction needs turning.
        Vector3 down = WorldSpace ? -Vector3.UnitY * SizeScale : Transform.InverseTransformDirection(-Vector3.UnitY);
        Vector3 pull = down * Gravity * seconds;
        // Exponential, so that two half steps slow a particle by the same factor as one whole
        // step.
        float kept = MathF.Exp(-Drag * seconds);
        Span<Particle> all = particles.Span;
        int living = 0;
        foreach (ref Particle particle in all)
        {
            particle.Age += seconds;
            if (particle.Age < particle.Lifetime)
            {
                particle.Velocity = (particle.Velocity + pull) * kept;
                particle.Position += particle.Velocity * seconds;
                particle.Degrees += particle.Spin * seconds;
                // Survivors close up over the dead in their order, which keeps the oldest first
                // for drawing. The write position never passes the particle being read.
                all[living++] = particle;
            }
        }

        particles.Resize(living);
    }

    private void Measure()
    {
        float growth = SizeOverLife.Length == 0 ? 1 : SizeOverLife.Max();
        // Particles in the emitter's space get their scale later, when Bounds transforms the
        // reach.
        float sizeScale = growth * (WorldSpace ? SizeScale : 1);
        float stretch = Facing == ParticleFacing.Velocity ? Stretch : 0;
        // Starts at a particle where there is one, or the box would always stretch to the origin.
        Vector3 min = particles.Count > 0 ? particles.Span[0].Position : Vector3.Zero;
        Vector3 max = min;
        foreach (ref readonly Particle particle in particles.Span)
        {
            // A whole size each way is more than a square's half diagonal, about 0.71 of its size,
            // so it fits however it is turned.
            Vector3 margin = new Vector3(particle.Size * sizeScale) + (Vector3.Abs(particle.Velocity) * stretch);
            min = Vector3.MinNative(min, particle.Position - margin);
            max = Vector3.MaxNative(max, particle.Position + margin);
        }

        reach = Bounds.FromCorners(min, max);
    }
}
