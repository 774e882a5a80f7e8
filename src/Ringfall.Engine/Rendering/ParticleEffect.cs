using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;

namespace Ringfall.Engine.Rendering;

/// <summary>
/// A one-shot burst of particles from its object's position. It plays each time its object becomes active and
/// switches the object off again when the last particle has died, so a pooled effect goes back to its pool alone.
/// The particles live in a fixed array sized by <see cref="Count"/>; a playing burst allocates nothing.
/// </summary>
public sealed class ParticleEffect : Component, IFrameTick
{
    private Particle[] particles = [];
    private int live;
    private bool emitPending;

    public int Count { get; set; } = 24;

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

    public int LiveCount => live;

    /// <summary>The particles of the current burst, dead ones included (check <see cref="Particle.Alive"/>).</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, Math.Min(Count, particles.Length));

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
        live = 0;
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

        Advance(World.Time.DeltaTime);
        if (live == 0)
        {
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
        int count = Math.Max(0, Count);
        if (particles.Length < count)
        {
            particles = new Particle[count];
        }

        Vector3 origin = Transform.Position;
        Vector3 axis = Direction.LengthSquared() > 0f ? Vector3.Normalize(Transform.ToWorldDirection(Direction)) : Axes.Up;
        float cosSpread = MathF.Cos(Math.Clamp(SpreadAngle, 0f, 180f) * MathF.PI / 180f);
        for (int i = 0; i < count; i++)
        {
            ref Particle p = ref particles[i];
            p.Position = origin + (RandomInBall() * EmitRadius);
            p.Velocity = RandomInCone(axis, cosSpread) * Between(MinSpeed, MaxSpeed);
            p.Rotation = Quaternion.CreateFromYawPitchRoll(Between(0f, 6.283f), Between(0f, 6.283f), 0f);
            p.Spin = new Vector3(Between(-8f, 8f), Between(-8f, 8f), Between(-8f, 8f));
            p.Age = 0f;
            p.Lifetime = MathF.Max(0.01f, Between(MinLifetime, MaxLifetime));
        }

        live = count;
    }

    private void Advance(float dt)
    {
        int alive = 0;
        float keep = MathF.Max(0f, 1f - (Drag * dt));
        Span<Particle> span = particles.AsSpan(0, Math.Min(Count, particles.Length));
        for (int i = 0; i < span.Length; i++)
        {
            ref Particle p = ref span[i];
            if (!p.Alive)
            {
                continue;
            }

            p.Age += dt;
            p.Velocity = (p.Velocity + (Gravity * dt)) * keep;
            p.Position += p.Velocity * dt;
            float turn = p.Spin.Length() * dt;
            if (turn > 0f)
            {
                p.Rotation = Quaternion.Normalize(Quaternion.Concatenate(p.Rotation, Quaternion.CreateFromAxisAngle(Vector3.Normalize(p.Spin), turn)));
            }

            if (p.Alive)
            {
                alive++;
            }
        }

        live = alive;
    }

    private float Between(float min, float max) => min + ((max - min) * (float)World.ParticleScatter.NextDouble());

    private Vector3 RandomInBall()
    {
        Vector3 dir = RandomInCone(Axes.Up, -1f);
        return dir * MathF.Cbrt((float)World.ParticleScatter.NextDouble());
    }

    private Vector3 RandomInCone(Vector3 axis, float cosSpread)
    {
        float cosTheta = Between(cosSpread, 1f);
        float sinTheta = MathF.Sqrt(MathF.Max(0f, 1f - (cosTheta * cosTheta)));
        float phi = Between(0f, 2f * MathF.PI);
        Vector3 helper = MathF.Abs(axis.Y) < 0.99f ? Axes.Up : Vector3.UnitX;
        Vector3 u = Vector3.Normalize(Vector3.Cross(helper, axis));
        Vector3 v = Vector3.Cross(axis, u);
        return (axis * cosTheta) + (u * (sinTheta * MathF.Cos(phi))) + (v * (sinTheta * MathF.Sin(phi)));
    }
}
