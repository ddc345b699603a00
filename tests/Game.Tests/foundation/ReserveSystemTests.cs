/*
 * Checks a throttle that merges reserved requests into one callback per interval and lets
 * immediate ones run without waiting, with a headless host stepped by hand so that the timing is
 * exact.
 */
using Platform.Loop;
using Throttle = Pemblin.ReserveSystem.ReserveSystem;

namespace Game.Tests.Foundation;

public class ReserveSystemTests
{
    [Fact]
    public void Reservations_coalesce_into_one_callback_per_interval()
    {
        using var host = new HeadlessHost { FrameSeconds = 0.05f };
        var calls = new List<double>();
        var throttle = new Throttle(5f, () => calls.Add(host.Time.UnscaledTime));
        throttle.Activate_Func();

        // Three requests 0.1 s apart, right after activation.
        throttle.OnReserve_Func();
        host.Step();
        Assert.Single(calls);
        var first = calls[0];
        host.Step();
        throttle.OnReserve_Func();
        host.Step();
        host.Step();
        throttle.OnReserve_Func();
        for (var i = 0; i < 200; i++)
        {
            host.Step();
        }

        Assert.Equal(2, calls.Count);
        // The second and third requests share one call, 5 s after the first plus at most one 0.05
        // s frame. The 200 steps add 10 s, enough for an unwanted third call to show.
        Assert.InRange(calls[1] - first, 5.0 - 1e-3, 5.0 + 0.05 + 1e-3);
    }

    [Fact]
    public void An_immediate_request_runs_now_and_leaves_a_pending_one_pending()
    {
        using var host = new HeadlessHost();
        var calls = 0;
        var throttle = new Throttle(3f, () => calls++);
        throttle.Activate_Func();
        throttle.OnImmediately_Func();
        throttle.OnReserve_Func();
        throttle.OnReserve_Func(_isImmediate: true);
        Assert.Equal(2, calls);
        Assert.True(throttle.isReserve);

        // Deactivating drops the pending request: 400 frames outlast the 3 s interval without
        // another call.
        throttle.Deactivate_Func();
        for (var i = 0; i < 400; i++)
        {
            host.Step();
        }

        Assert.Equal(2, calls);
    }
}
