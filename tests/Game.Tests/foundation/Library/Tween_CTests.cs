/*
 * Checks Tween_C.OnPunch_Func, a scale punch on a node, and the default power and duration it
 * falls back on. A headless host is stepped by hand, so a test decides exactly how many frames a
 * punch has run. The defaults are static and outlive a test, so whoever changes them restores them
 * in a finally block.
 */
using System.Numerics;
using Pemblin;
using Platform.Loop;
using Platform.Scene;

namespace Game.Tests.Foundation.Library;

[Collection("Game")]
public sealed class Tween_CTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Node icon = new("Icon");

    public Tween_CTests()
    {
        icon.SetParent(host.Scene.Canvas);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Repeated_punches_replay_one_tween_from_the_first_scale()
    {
        icon.LocalScale = new Vector2(1.5f, 1.5f);
        var first = Tween_C.OnPunch_Func(icon, 0.3f, 0.25f);
        Step(5);
        Assert.NotEqual(new Vector2(1.5f, 1.5f), icon.LocalScale);

        // Called in mid-punch, it must hand back the same tween and return the node to 1.5 at
        // once. If it took the bent scale as its new base, repeated punches would make the icon
        // drift in size.
        var second = Tween_C.OnPunch_Func(icon, 2f, 5f);
        Assert.Same(first, second);
        Assert.Equal(new Vector2(1.5f, 1.5f), icon.LocalScale);

        // Thirty frames are half a second: enough for the first call's 0.25 s, not for the
        // second's 5 s, so the replay keeps the first arguments. The finished tween stays active,
        // ready to be replayed.
        Step(30);
        Assert.Equal(new Vector2(1.5f, 1.5f), icon.LocalScale);
        Assert.True(first.IsActive);
    }

    [Fact]
    public void Minus_one_takes_the_configured_defaults()
    {
        var saved = (Tween_C.DefaultPunchPower, Tween_C.DefaultPunchDuration);
        try
        {
            Tween_C.DefaultPunchPower = 0.5f;
            Tween_C.DefaultPunchDuration = 1f;
            var t = Tween_C.OnPunch_Func(icon);

            Assert.Equal(1f, t.Duration);
            var peak = 0f;
            for (var i = 0; i < 60; i++)
            {
                host.Step();
                peak = MathF.Max(peak, icon.LocalScale.X);
            }

            // Power 0.5 on a scale of 1 can reach 1.5 at most; whole frames may miss the exact
            // top, hence a range.
            Assert.InRange(peak, 1.3f, 1.5f);
        }
        finally
        {
            (Tween_C.DefaultPunchPower, Tween_C.DefaultPunchDuration) = saved;
        }
    }

    [Fact]
    public void The_interface_template_supplies_the_defaults_when_it_initialises()
    {
        using var game = Game.Testing.TestGame.Boot();
        var ui = Pemblin.FrameWork.DataBase_Manager.Instance.GetUi_C;
        var saved = (ui.twn_Power, ui.twn_Duraion);
        try
        {
            (ui.twn_Power, ui.twn_Duraion) = (0.7f, 0.9f);
            ui.Init_Func();
            Assert.Equal((0.7f, 0.9f), (Tween_C.DefaultPunchPower, Tween_C.DefaultPunchDuration));
        }
        finally
        {
            (ui.twn_Power, ui.twn_Duraion) = saved;
            // Restoring the fields is not enough: Init_Func is what copies them into the static
            // defaults.
            ui.Init_Func();
        }
    }

    [Fact]
    public void A_destroyed_node_gets_a_fresh_punch_on_a_new_node()
    {
        var t = Tween_C.OnPunch_Func(icon, 0.2f, 0.2f);
        icon.Destroy();
        host.Step();
        Assert.False(t.IsActive);

        var other = new Node("Other");
        other.SetParent(host.Scene.Canvas);
        Assert.NotSame(t, Tween_C.OnPunch_Func(other, 0.2f, 0.2f));
    }

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            host.Step();
        }
    }
}
