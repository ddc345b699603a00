using System.Numerics;

namespace Platform.Particles;

/// <summary>One live particle, simulated in the emitter's layer space.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Life;
    public float Rotation;
    public float Spin;
}
