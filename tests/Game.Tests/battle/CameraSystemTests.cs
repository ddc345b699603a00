/*
 * Drives the battle camera on a headless host, one frame at a time, and compares its nodes with
 * values worked out by hand. Make wires a camera, a hero node to follow and a single shake preset.
 * Follow and push move cameraTrf while a shake moves shakeTrf, so the two can be checked apart.
 * Tests that need the follow call Activate_Func first; the shake and smooth push tests leave it
 * out so that nothing else moves the camera.
 */
using System.Numerics;
using Pemblin.FrameWork;
using Platform.Loop;
using Platform.Raylib;
using Platform.Scene;

namespace Game.Tests.battle;

/// <summary>The battle camera's follow, push, shake and screen conversions on a headless host.</summary>
[Collection("Game")]
public sealed class CameraSystemTests
{
    /// <summary>
    /// The frame bounds are the duration at 60 frames a second with a little slack: 1 s is about 60
    /// frames and 0.5 s about 30. Without power or duration the shake may last one frame at most.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.03f, 1f, 58, 62)]
    [InlineData(0.2f, 0f, 1f, 59, 61)] // a new offset every frame, not a loop that never yields
    [InlineData(0.2f, -1f, 0.5f, 29, 31)]
    [InlineData(0f, 0.03f, 1f, 0, 1)] // no power: nothing to shake
    [InlineData(0.2f, 0.03f, 0f, 0, 1)] // no duration
    public void A_shake_ends_after_its_time_or_when_it_has_no_power_and_puts_the_view_back(float power, float interval, float duration, int minFrames, int maxFrames)
    {
        using var host = new HeadlessHost();
        var camera = Make(host, new ShakeData { power = power, interval = interval, duratin = duration });
        camera.OnShake_Func(0);
        var frames = 0;
        var offsets = new HashSet<Vector2>();
        // The cap turns a shake that never ends into a failed range check below instead of a
        // hanging test.
        while (camera.IsShaking && frames < 200)
        {
            var offset = camera.shakeTrf!.LocalPosition;
            // Power limits each axis on its own, not the length of the offset.
            Assert.InRange(MathF.Abs(offset.X), 0f, power);
            Assert.InRange(MathF.Abs(offset.Y), 0f, power);
            offsets.Add(offset);
            host.Step();
            frames++;
        }

        Assert.InRange(frames, minFrames, maxFrames);
        Assert.Equal(Vector2.Zero, camera.shakeTrf!.LocalPosition);
        Assert.Equal(0f, camera.shakeValue);
        // Only an interval of zero or less promises a fresh offset each frame; at 0.03 s an offset
        // is held over several reads. More than half must differ, which leaves room for a few
        // repeats.
        if (interval <= 0f && power > 0f)
        {
            Assert.True(offsets.Count > frames / 2, $"{offsets.Count} offsets in {frames} frames");
        }
    }

    /// <summary>
    /// Make supplies one preset, so 0 is the only valid id. The rows try one below the range, the
    /// first past its end and one far outside.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    [InlineData(99)]
    public void A_shake_without_a_preset_does_nothing(int id)
    {
        using var host = new HeadlessHost();
        var camera = Make(host, new ShakeData());
        camera.OnShake_Func(id);
        Assert.False(camera.IsShaking);
        Assert.Equal(Vector2.Zero, camera.shakeTrf!.LocalPosition);
    }

    /// <summary>
    /// In the first row two frames of 0.07 s make 0.14 s, more than the 0.1 s push, so the last
    /// step has to be cut short to land on 3 and not beyond it.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, 0.1f, 0.07f)] // the second frame would go past the push
    [InlineData(-1f, 0.5f, 1f, 1f / 60f)]
    [InlineData(-0.15f, 0f, 0.25f, 0.1f)]
    public void A_smooth_push_moves_by_exactly_its_distance_and_never_past_it(float x, float y, float duration, float frameSeconds)
    {
        using var host = new HeadlessHost { FrameSeconds = frameSeconds };
        var camera = Make(host, new ShakeData());
        var push = new Vector2(x, y);
        camera.OnPush_Func(push, duration);
        for (var i = 0; i < 200 && camera.IsPushing; i++)
        {
            var moved = camera.cameraTrf!.LocalPosition;
            // Checked before each step, so an overshoot that is corrected later still fails. The
            // small margin absorbs float error from adding up the steps.
            Assert.True(moved.Length() <= push.Length() + 1e-5f, $"pushed {moved} past {push}");
            host.Step();
        }

        Assert.False(camera.IsPushing);
        Assert.Equal(push.X, camera.cameraTrf!.LocalPosition.X, 5);
        Assert.Equal(push.Y, camera.cameraTrf!.LocalPosition.Y, 5);
    }

    [Fact]
    public void An_instant_push_moves_at_once_and_the_follow_pulls_the_camera_back_after()
    {
        using var host = new HeadlessHost();
        var camera = Make(host, new ShakeData());
        camera.Activate_Func();
        camera.OnPush_Func(new Vector2(-2f, 0f), 0f);
        // A duration of zero moves the camera inside the call itself, so the position is read
        // before any frame has run.
        Assert.Equal(new Vector2(-2f, 0f), camera.cameraTrf!.LocalPosition);
        host.Frames(1);
        var first = camera.cameraTrf.LocalPosition.X;
        // The follow eases back rather than snapping: one frame may recover at most 0.1 of the 2
        // units. After 300 more frames the camera must be within 0.02 of the hero and must not
        // have passed it.
        Assert.InRange(first, -2f, -1.9f);
        host.Frames(300);
        Assert.InRange(camera.cameraTrf.LocalPosition.X, -0.02f, 0f);
    }

    [Fact]
    public void The_follow_stands_still_while_a_smooth_push_runs()
    {
        using var host = new HeadlessHost();
        var camera = Make(host, new ShakeData());
        camera.Activate_Func();
        // The target lies to the right and the push goes left, so any follow during the push would
        // leave x above -1 after its 30 frames. The 31st frame is the first in which the follow
        // may act again.
        camera.followTargetTrf!.LocalPosition = new Vector2(10f, 0f);
        camera.OnPush_Func(new Vector2(-1f, 0f), 0.5f);
        host.Frames(30);
        Assert.Equal(-1f, camera.cameraTrf!.LocalPosition.X, 4);
        host.Frames(1);
        Assert.True(camera.cameraTrf.LocalPosition.X > -1f);
    }

    [Fact]
    public void With_extra_targets_the_camera_closes_on_their_average()
    {
        using var host = new HeadlessHost();
        var camera = Make(host, new ShakeData());
        var extra = new Node("Boss");
        extra.SetParent(host.Scene.World);
        extra.LocalPosition = new Vector2(4f, 0f);
        var average = new Node("Average");
        average.SetParent(host.Scene.World);
        camera.exFollowTargetTrf = average;
        camera.followDataList.Add(new Pemblin.FollowData { trf = extra, offset = new Vector2(0f, 2f) });
        camera.Activate_Func();
        host.Frames(600);
        // The hero at (0, 0) and the extra target at (4, 0) plus its offset (0, 2) average to (2,
        // 1). One decimal is enough because the follow only closes in on that point.
        Assert.Equal(2f, camera.cameraTrf!.Position.X, 1);
        Assert.Equal(1f, camera.cameraTrf.Position.Y, 1);
    }

    [Fact]
    public void Screen_positions_follow_the_window_through_every_resize()
    {
        using var host = new HeadlessHost();
        var camera = Make(host, new ShakeData());
        camera.cameraTrf!.LocalPosition = new Vector2(5f, 2f);
        var world = new Vector2(7.5f, 1f);
        Vector2[] windows = [new(540, 960), new(800, 600), new(1920, 1080), new(1080, 1920), new(333, 1000)];
        foreach (var window in windows)
        {
            var box = Letterbox.Fit(window, new Vector2(1080, 1920));
            // The same camera is remapped for each window, so a scale or offset kept from the
            // previous size would show up as a wrong position.
            host.Scene.Camera.SetWindowMapping(box.Scale, box.Offset, 1920);

            // The expected values are worked out apart from Letterbox. For the 800 by 600 window s
            // is 600 / 1920 = 0.3125 and the side bars are 231.25 wide. The canvas point (790,
            // 860) then lands at (478.125, 331.25), with y flipped because the canvas counts
            // upwards and the window downwards.
            var s = MathF.Min(window.X / 1080f, window.Y / 1920f);
            var offset = (window - (new Vector2(1080, 1920) * s)) / 2f;
            var canvas = ((world - new Vector2(5f, 2f)) * 100f) + new Vector2(540, 960);
            var expected = new Vector2((canvas.X * s) + offset.X, ((1920 - canvas.Y) * s) + offset.Y);

            var screen = camera.GetScreenPos_Func(world, false);
            Assert.Equal(expected.X, screen.X, 2);
            Assert.Equal(expected.Y, screen.Y, 2);
            // With true the result stays in canvas units, so it must be the same for each window
            // size.
            Assert.Equal(canvas, camera.GetScreenPos_Func(world, true));
            Assert.Equal(1f / s, camera.adjustResolutionRate.X, 3);
            var back = camera.GetWorldPos_Func(screen);
            Assert.Equal(world.X, back.X, 3);
            Assert.Equal(world.Y, back.Y, 3);
        }
    }

    [Fact]
    public void Leaving_the_run_stops_the_shake_and_the_push_where_they_are_and_recentres_the_shake()
    {
        using var host = new HeadlessHost();
        var camera = Make(host, new ShakeData { power = 1f, interval = 0f, duratin = 5f });
        camera.Activate_Func();
        camera.OnShake_Func(0);
        camera.OnPush_Func(Vector2.One, 3f);
        // Five frames leave both the 5 s shake and the 3 s push unfinished, so it is
        // Deactivate_Func that ends them.
        host.Frames(5);
        camera.Deactivate_Func();
        Assert.False(camera.IsShaking);
        Assert.False(camera.IsPushing);
        Assert.Equal(Vector2.Zero, camera.shakeTrf!.LocalPosition);
        // The camera keeps the part of the push it has covered, while the shake node goes back to
        // zero. The frames that follow show that neither the push nor the follow carries on.
        var at = camera.cameraTrf!.LocalPosition;
        host.Frames(60);
        Assert.Equal(at, camera.cameraTrf.LocalPosition);
    }

    /// <summary>
    /// The define goes in before Setup_Func and Init_Func run. A zero follow offset makes the
    /// hero's own position the goal, so expected positions need no correction.
    /// </summary>
    private static CameraSystem_Manager Make(HeadlessHost host, ShakeData shake)
    {
        var node = new Node("Camera");
        node.SetParent(host.Scene.World);
        var target = new Node("Hero");
        target.SetParent(host.Scene.World);
        var camera = node.AddComponent<CameraSystem_Manager>();
        camera.define = new Define_C { camera_follow_Offset = Vector3.Zero, camera_follow_Speed = 2f, camera_follow_distCon = 0.01f, shakeDataArr = [shake] };
        camera.Setup_Func(host.Scene.Camera, target);
        camera.Init_Func();
        return camera;
    }
}
