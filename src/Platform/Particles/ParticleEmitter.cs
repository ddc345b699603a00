using System.Numerics;
using Platform.Graphics;
using Platform.Loop;
using Platform.Scene;

namespace Platform.Particles;

/// <summary>
/// Sprites thrown from the node: a burst and/or a steady rate over a duration, each living a
/// while, flying at a speed in a cone, pulled by gravity, sized and coloured over its life. The
/// emitter says when it has stopped: its time is over and its last particle is gone.
/// </summary>
public sealed class ParticleEmitter : Behaviour, ISortedDrawable, IFrameSystemMember
{
    private Particle[] particles = new Particle[64];
    private Vertex[] vertices = new Vertex[64 * 6];
    private int count;
    private float time;
    private float rateCarry;
    private uint seed = 0x9E3779B9u;
    private bool emitting;
    private bool burstDone;

    /// <summary>Raised once when the emitter stops after having played.</summary>
    public event Action<ParticleEmitter>? Stopped;

    public Sprite? Sprite { get; set; }

    public Material? Material { get; set; }

    public int SortingOrder { get; set; }

    public int Burst { get; set; } = 20;

    /// <summary>Particles per second while emitting.</summary>
    public float Rate { get; set; }

    /// <summary>Seconds of emission; the burst comes at the start.</summary>
    public float Duration { get; set; } = 0.5f;

    public bool Looping { get; set; }

    public Vector2 Lifetime { get; set; } = new(0.6f, 1f);

    public Vector2 Speed { get; set; } = new(200f, 400f);

    /// <summary>Direction in degrees counter-clockwise from the x axis, and the spread either side.</summary>
    public float Direction { get; set; } = 90f;

    public float Spread { get; set; } = 180f;

    public Vector2 Gravity { get; set; } = new(0, -600f);

    /// <summary>Velocity kept after one second (air drag).</summary>
    public float Damping { get; set; } = 1f;

    public float StartSize { get; set; } = 32f;

    public float EndSize { get; set; } = 8f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White with { A = 0 };

    /// <summary>Degrees per second of random turning, either way.</summary>
    public float SpinSpeed { get; set; }

    public bool PlayOnEnable { get; set; }

    public int MaxParticles { get; set; } = 512;

    public int ParticleCount => count;

    public bool IsEmitting => emitting;

    /// <summary>Emitting or with particles still alive.</summary>
    public bool IsAlive => emitting || count > 0;

    public void Reseed(uint value) => seed = value == 0 ? 1u : value;

    public void Play()
    {
        time = 0;
        rateCarry = 0;
        burstDone = false;
        emitting = true;
        EnsureRegistered();
    }

    /// <summary>Stops emitting; live particles finish unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        if (clear)
        {
            count = 0;
        }
    }

    public void Draw(IRenderer renderer)
    {
        if (count == 0)
        {
            return;
        }

        MeshWriter.Ensure(ref vertices, count * 6);
        float u0 = 0, v0 = 0, u1 = 1, v1 = 1;
        Sprite?.GetUv(out u0, out v0, out u1, out v1);
        var aspect = Sprite is { } s && s.Size.Y > 0 ? s.Size.X / s.Size.Y : 1f;
        var n = 0;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            var f = p.Life > 0 ? p.Age / p.Life : 1f;
            var size = StartSize + ((EndSize - StartSize) * f);
            var half = new Vector2(size * aspect, size) / 2f;
            var m = Matrix3x2.CreateRotation(p.Rotation * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(p.Position);
            n += MeshWriter.Quad(vertices.AsSpan(n), m, -half, half, u0, v0, u1, v1, Color.Lerp(StartColor, EndColor, f));
        }

        renderer.DrawTriangles(Sprite?.Texture, vertices.AsSpan(0, n), Material);
    }

    void IFrameSystemMember.Advance(float dt)
    {
        if (!IsAlive)
        {
            return;
        }

        var wasAlive = true;
        for (var i = count - 1; i >= 0; i--)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                particles[i] = particles[--count];
                continue;
            }

            p.Velocity += Gravity * dt;
            if (Damping < 1f)
            {
                p.Velocity *= MathF.Pow(Damping, dt);
            }

            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
        }

        if (emitting)
        {
            Emit(dt);
        }

        if (wasAlive && !IsAlive)
        {
            Stopped?.Invoke(this);
        }
    }

    protected override void OnEnable()
    {
        EnsureRegistered();
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        emitting = false;
        count = 0;
    }

    private void EnsureRegistered()
    {
        if (Runtime.HasHost)
        {
            Runtime.Host.Particles.Add(this);
        }
    }

    private void Emit(float dt)
    {
        if (!burstDone)
        {
            burstDone = true;
            for (var i = 0; i < Burst; i++)
            {
                Spawn();
            }
        }

        time += dt;
        if (Rate > 0)
        {
            rateCarry += Rate * dt;
            while (rateCarry >= 1f)
            {
                rateCarry -= 1f;
                Spawn();
            }
        }

        if (time >= Duration)
        {
            if (Looping)
            {
                time -= Duration;
                burstDone = false;
            }
            else
            {
                emitting = false;
            }
        }
    }

    private void Spawn()
    {
        if (count >= MaxParticles)
        {
            return;
        }

        if (count == particles.Length)
        {
            Array.Resize(ref particles, Math.Min(MaxParticles, particles.Length * 2));
        }

        var angle = (Direction + ((Next() * 2f) - 1f) * Spread) * (MathF.PI / 180f);
        var speed = Speed.X + ((Speed.Y - Speed.X) * Next());
        particles[count++] = new Particle
        {
            Position = Owner.Position,
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Life = Lifetime.X + ((Lifetime.Y - Lifetime.X) * Next()),
            Rotation = Next() * 360f,
            Spin = ((Next() * 2f) - 1f) * SpinSpeed,
        };
    }

    /// <summary>A small xorshift, so effects need no shared random source and replay the same after a reseed.</summary>
    private float Next()
    {
        seed ^= seed << 13;
        seed ^= seed >> 17;
        seed ^= seed << 5;
        return (seed & 0xFFFFFF) / (float)0x1000000;
    }
}
