using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;

namespace Ringfall.Engine.Rendering;

/// <summary>
/// A one-shot burst of particles from its object's position. It plays each time its object becomes active and
/// switches the object off again when the last particle has died, so a pooled effect goes back to its pool alone.
/// The particles live in an array made when <see cref="Count"/> is set (in a template's recipe, so with the copy);
/// playing, replaying and pooling a burst allocate nothing. A tick only
/// moves the burst's clock: where each particle is follows from its start and its age in closed form, worked out
/// when the particles are read, so a burst nobody draws (headless play) costs next to nothing.
/// </summary>
public sealed class ParticleEffect : Component, IFrameTick
{
    // Below this drag the paths are the plain ballistic ones (the drag formulas divide by it).
    private const float NoDrag = 1e-4f;

    private const int DefaultCount = 24;

    private Particle[] particles = [];
    private int count = DefaultCount;
    private int emitted;
    private float age;
    private float longestLife;
    private float posedAge = -1f;
    private bool emitPending;

    /// <summary>Particles a burst emits; setting it sizes the particle array once, to exactly this.</summary>
    public int Count
    {
        get => count;
        set
        {
            count = Math.Max(0, value);
            if (particles.Length != count)
            {
                particles = new Particle[count];
                emitted = Math.Min(emitted, count);
            }
        }
    }

    public float MinSpeed { get; set; } = 1.5f;

    public float MaxSpeed { get; set; } = 3.5f;

    /// <summary>Main direction of the burst, in the object's own frame.</summary>
    public Vector3 Direction { get; set; } = Axes.Up;

    /// <summary>Largest angle in degrees between a particle's path and <see cref="Direction"/>; 180 sprays all round.</summary>
    public float SpreadAngle { get; set; } = 60f;

    /// <summary>Particles start anywhere within this distance of the object's position.</summary>
    public float EmitRadius { get; set; }

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Share of its speed a particle loses per second (air drag).</summary>
    public float Drag { get; set; } = 0.5f;

    public float MinLifetime { get; set; } = 0.4f;

    public float MaxLifetime { get; set; } = 0.8f;

    public float StartSize { get; set; } = 0.12f;

    public float EndSize { get; set; }

    public Rgba StartColor { get; set; } = Rgba.White;

    public Rgba EndColor { get; set; } = Rgba.White.WithAlpha(0f);

    public ParticleShape Shape { get; set; } = ParticleShape.Billboard;

    /// <summary>The mesh each particle shows when <see cref="Shape"/> is <see cref="ParticleShape.Mesh"/> (a unit-sized one; it is scaled by the size).</summary>
    public Mesh? ParticleMesh { get; set; }

    /// <summary>Switch the object off when the burst is over (the default, for pooled effects).</summary>
    public bool DeactivateWhenFinished { get; set; } = true;

    public bool IsPlaying { get; private set; }

    public int LiveCount
    {
        get
        {
            int alive = 0;
            for (int i = 0; i < emitted; i++)
            {
                alive += particles[i].Lifetime > age ? 1 : 0;
            }

            return alive;
        }
    }

    /// <summary>The particles of the current burst at its present age, dead ones included (check <see cref="Particle.Alive"/>).</summary>
    public ReadOnlySpan<Particle> Particles
    {
        get
        {
            if (posedAge != age)
            {
                Pose();
            }

            return particles.AsSpan(0, emitted);
        }
    }

    public float SizeAt(in Particle particle) => StartSize + ((EndSize - StartSize) * particle.LifeFraction);

    public Rgba ColorAt(in Particle particle) => Rgba.Lerp(StartColor, EndColor, particle.LifeFraction);

    /// <summary>Starts the burst again from the object's current position, at the next frame tick.</summary>
    public void Play()
    {
        IsPlaying = true;
        emitPending = true;
    }

    public void Stop()
    {
        IsPlaying = false;
        emitPending = false;
        emitted = 0;
    }

    public void OnFrameTick()
    {
        if (!IsPlaying)
        {
            return;
        }

        if (emitPending)
        {
            // Emitting at the first tick rather than on activation lets the pool place the object first.
            Emit();
            emitPending = false;
        }

        age += World.Time.DeltaTime;
        if (age >= longestLife)
        {
            emitted = 0;
            IsPlaying = false;
            if (DeactivateWhenFinished)
            {
                SceneObject.Switch(false);
            }
        }
    }

    protected internal override void OnEnabled() => Play();

    protected internal override void OnDisabled() => Stop();

    private void Emit()
    {
        if (particles.Length < count)
        {
            // An effect left at the default size gets its array at its first burst.
            particles = new Particle[count];
        }

        Vector3 origin = Transform.Position;
        Vector3 axis = Direction.LengthSquared() > 0f ? Vector3.Normalize(Transform.ToWorldDirection(Direction)) : Axes.Up;
        float cosSpread = PortableFunctions.Cos(Math.Clamp(SpreadAngle, 0f, 180f) * MathF.PI / 180f);
        longestLife = 0f;
        for (int i = 0; i < count; i++)
        {
            ref Particle p = ref particles[i];
            p.StartPosition = origin + (RandomInBall() * EmitRadius);
            p.StartVelocity = RandomInCone(axis, cosSpread) * Between(MinSpeed, MaxSpeed);
            p.StartRotation = PortableMath.FromYawPitchRoll(Between(0f, 6.283f), Between(0f, 6.283f), 0f);
            p.Spin = new Vector3(Between(-8f, 8f), Between(-8f, 8f), Between(-8f, 8f));
            p.Lifetime = MathF.Max(0.01f, Between(MinLifetime, MaxLifetime));
            longestLife = MathF.Max(longestLife, p.Lifetime);
        }

        emitted = count;
        age = 0f;
        posedAge = -1f;
    }

    /// <summary>
    /// Every particle at the burst's age: falling under gravity and slowed by drag in proportion to its speed
    /// (v' = g - drag v), turning steadily about its spin axis.
    /// </summary>
    private void Pose()
    {
        posedAge = age;
        float t = age;
        Vector3 gravity = Gravity;
        float drag = MathF.Max(0f, Drag);
        float decay = drag < NoDrag ? 1f : PortableFunctions.Exp(-drag * t);

        // Share of the start velocity kept, and the distance it carries a particle, at this age.
        float travel = drag < NoDrag ? t : (1f - decay) / drag;
        Vector3 fallVelocity = drag < NoDrag ? gravity * t : gravity * ((1f - decay) / drag);
        Vector3 fallDistance = drag < NoDrag ? gravity * (0.5f * t * t) : gravity * ((t - travel) / drag);
        for (int i = 0; i < emitted; i++)
        {
            ref Particle p = ref particles[i];
            p.Age = t;
            p.Velocity = (p.StartVelocity * decay) + fallVelocity;
            p.Position = p.StartPosition + (p.StartVelocity * travel) + fallDistance;
            float rate = p.Spin.Length();
            p.Rotation = rate > 0f
                ? Quaternion.Normalize(Quaternion.Concatenate(p.StartRotation, PortableMath.AboutAxis(p.Spin / rate, rate * t)))
                : p.StartRotation;
        }
    }

    private float Between(float min, float max) => min + ((max - min) * (float)World.ParticleScatter.NextDouble());

    private Vector3 RandomInBall()
    {
        Vector3 dir = RandomInCone(Axes.Up, -1f);
        return dir * PortableFunctions.Cbrt((float)World.ParticleScatter.NextDouble());
    }

    private Vector3 RandomInCone(Vector3 axis, float cosSpread)
    {
        float cosTheta = Between(cosSpread, 1f);
        float sinTheta = MathF.Sqrt(MathF.Max(0f, 1f - (cosTheta * cosTheta)));
        float phi = Between(0f, 2f * MathF.PI);
        Vector3 helper = MathF.Abs(axis.Y) < 0.99f ? Axes.Up : Vector3.UnitX;
        Vector3 u = Vector3.Normalize(Vector3.Cross(helper, axis));
        Vector3 v = Vector3.Cross(axis, u);
        return (axis * cosTheta) + (u * (sinTheta * PortableFunctions.Cos(phi))) + (v * (sinTheta * PortableFunctions.Sin(phi)));
    }
}
