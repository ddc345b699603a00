/*
 * Plays an emitter on a node in a headless world and steps it frame by frame, checking the live
 * particle count, the recorded triangles and the stop event. The timing figures rest on the host's
 * step of a sixtieth of a second.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Loop;
using Platform.Particles;
using Platform.Scene;

namespace Platform.Tests.Particles;

public sealed class ParticleEmitterTests : IDisposable
{
    private readonly HeadlessHost host = new() { Recorder = new RecordingRenderer() };
    private readonly Node node = new("Sparks");

    public ParticleEmitterTests()
    {
        node.SetParent(host.Scene.World);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_burst_lives_its_lifetime_then_the_emitter_reports_its_stop_once()
    {
        var emitter = node.AddComponent<ParticleEmitter>();
        emitter.Burst = 12;
        emitter.Duration = 0.1f;
        emitter.Lifetime = new Vector2(0.5f, 0.5f);
        var stops = 0;
        emitter.Stopped += _ => stops++;

        emitter.Play();
        host.Step();
        Assert.Equal(12, emitter.ParticleCount);
        // Each particle is drawn as two triangles, so 12 particles give 72 vertices.
        Assert.Contains(host.Recorder!.Commands, c => c.Kind == DrawKind.Triangles && c.VertexCount == 12 * 6);

        // About one second, well past the 0.1 s duration plus the 0.5 s lifetime.
        for (var i = 0; i < 60; i++)
        {
            host.Step();
        }

        Assert.False(emitter.IsAlive);
        Assert.Equal(1, stops);
    }

    [Fact]
    public void A_rate_emits_that_many_per_second_and_gravity_pulls_them_down()
    {
        var emitter = node.AddComponent<ParticleEmitter>();
        emitter.Burst = 0;
        emitter.Rate = 30;
        emitter.Duration = 1f;
        emitter.Lifetime = new Vector2(5, 5);
        emitter.Speed = Vector2.Zero;
        emitter.Gravity = new Vector2(0, -10);
        emitter.Play();

        for (var i = 0; i < 30; i++)
        {
            host.Step();
        }

        // Thirty frames are half a second, so a rate of 30 gives about 15; the margin allows for
        // rounding at the ends. With a lifetime of 5 s none has died yet.
        Assert.InRange(emitter.ParticleCount, 14, 16);
        var lowest = host.Recorder!.Commands.Last(c => c.Kind == DrawKind.Triangles).Position.Y;
        // Speed is zero, so only gravity moves the particles: the oldest falls up to ½ × 10 × 0.5²
        // = 1.25 units.
        Assert.True(lowest < -1f, $"lowest {lowest}");
    }

    [Fact]
    public void Hiding_the_node_clears_the_particles()
    {
        var emitter = node.AddComponent<ParticleEmitter>();
        emitter.Looping = true;
        emitter.Play();
        host.Step();

        node.SetActive(false);
        node.SetActive(true);
        host.Step();

        // The emitter loops, so a count of zero after another frame shows that hiding also ended
        // playback and showing did not restart it.
        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.IsAlive);
    }
}
