/*
 * Checks ClipPlayer by stepping a headless host and comparing the pose of two nodes and the events
 * in EventLog with what the clip prescribes. Playback is tried forwards, backwards, held, sped up
 * and looped, with frames both shorter and longer than the clip, since neither the pose nor the
 * event count may depend on frame length.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Loop;
using Platform.Scene;

namespace Platform.Tests.Animation;

public sealed class ClipPlayerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Node node = new("Actor");
    private readonly Node arm = new("Arm");
    private readonly ClipPlayer player;
    private readonly EventLog log;
    /// <summary>
    /// Over one second the player's own node moves from x 0 to 10 while its child Arm turns from 0
    /// to 90 degrees, so halfway means x 5.
    /// </summary>
    private readonly AnimationClip clip = EventLog.Clip("Swing", 1f)
        .Position("", (0f, Vector2.Zero), (1f, new Vector2(10, 0)))
        .Rotation("Arm", (0f, 0f), (1f, 90f));

    public ClipPlayerTests()
    {
        // The rotation track looks for "Arm" by name, so the arm has to be a child of the player's
        // node.
        node.SetParent(host.Scene.World);
        arm.SetParent(node);
        log = node.AddComponent<EventLog>();
        player = node.AddComponent<ClipPlayer>();
        player.AddClip(clip);
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.3f)]
    [InlineData(2f)]
    public void Forwards_every_event_fires_once_whatever_the_frame_length(float frame)
    {
        // With a frame of 2 the first step spans the whole clip, and all four events must still
        // come, in order.
        player.Play("Swing");
        for (var t = 0f; t < 3f; t += frame)
        {
            host.Step(frame);
        }

        Assert.Equal(["Start", "Hit", "Effect:spark", "End"], log.Seen);
        Assert.False(player.IsPlaying);
        Assert.Equal(new Vector2(10, 0), node.LocalPosition);
        Assert.Equal(90f, arm.LocalRotation);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.4f)]
    public void Backwards_from_the_end_the_events_come_in_reverse_once_each(float frame)
    {
        player.PlayBackwards("Swing");
        // Read before any step: starting backwards puts the end pose on the node at once.
        Assert.Equal(new Vector2(10, 0), node.LocalPosition);
        for (var t = 0f; t < 2f; t += frame)
        {
            host.Step(frame);
        }

        Assert.Equal(["End", "Effect:spark", "Hit", "Start"], log.Seen);
        Assert.Equal(Vector2.Zero, node.LocalPosition);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void Held_at_an_end_it_shows_that_pose_without_events_or_playing()
    {
        Assert.True(player.Hold(clip, atEnd: true));
        host.Step();

        Assert.Equal(new Vector2(10, 0), node.LocalPosition);
        Assert.Empty(log.Seen);
        Assert.False(player.IsPlaying);
        Assert.Equal(1f, player.Length);
    }

    [Fact]
    public void Speed_scales_playback_and_unknown_clips_change_nothing()
    {
        player.Play("Swing", speed: 2f);
        host.Step(0.25f);
        // 0.25 seconds at double speed is 0.5 of the clip, hence half of 10.
        Assert.Equal(5f, node.LocalPosition.X, 3);

        Assert.False(player.Play("Missing"));
        Assert.True(player.IsPlaying);
        Assert.Same(clip, player.Current);
    }

    [Fact]
    public void A_looping_clip_fires_its_events_once_per_pass_even_when_a_frame_spans_passes()
    {
        // Hits fall at 0.1, 0.6 and 1.1 in a single step of 1.3; the next would come at 1.6.
        var loop = new AnimationClip("Loop", 0.5f, isLooping: true).Event(0.1f, "CallAni_Hit");
        player.AddClip(loop);
        player.Play(loop);

        host.Step(1.3f);

        Assert.Equal(["Hit", "Hit", "Hit"], log.Seen);
        Assert.True(player.IsPlaying);
    }
}
