/*
 * Tests the timing of sequences built from tweens, intervals and callbacks. A headless host
 * advances 0.1 s per Step, so Run(3) means 0.3 s, and the tests read the node's position and scale
 * between runs. The node is placed in the host's scene in the constructor, and Dispose ends the
 * host.
 */
using System.Numerics;
using Platform.Loop;
using Platform.Scene;
using Platform.Tweening;

namespace Platform.Tests.Tweening;

public sealed class TweenSequenceTests : IDisposable
{
    private readonly HeadlessHost host = new() { FrameSeconds = 0.1f };
    private readonly Node node = new("N");

    public TweenSequenceTests()
    {
        node.SetParent(host.Scene.World);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Appended_parts_run_in_turn_joined_ones_together_and_the_end_is_reported_once()
    {
        var log = new List<string>();
        var seq = Tweens.Sequence()
            .Append(Tweens.LocalMove(node, new Vector2(10, 0), 0.5f).SetEase(Ease.Linear))
            .Join(Tweens.Scale(node, 2f, 0.3f).SetEase(Ease.Linear))
            .AppendInterval(0.2f)
            .AppendCallback(() => log.Add("halfway"))
            .Append(Tweens.LocalMove(node, new Vector2(10, 10), 0.5f).SetEase(Ease.Linear))
            .OnComplete(() => log.Add("done"));
        // The appended parts add up to 0.5 + 0.2 + 0.5. The joined scale takes 0.3 s beside the
        // first move and adds nothing.
        Assert.Equal(1.2f, seq.Duration, 3);

        Run(3);
        // After 0.3 s of 0.5 s the linear move is at 6, while the shorter scale has just ended.
        Assert.Equal(new Vector2(6, 0), node.LocalPosition);
        Assert.Equal(2f, node.LocalScale.X, 3);
        Run(4);
        Assert.Equal(["halfway"], log);
        Assert.Equal(10f, node.LocalPosition.X);
        // At about 0.7 s the interval is over and the second move has barely begun, hence a bound
        // and not an exact value.
        Assert.True(node.LocalPosition.Y < 0.5f);
        Run(7);

        // Fourteen frames make 1.4 s, past the end at 1.2 s, so the extra frames also show that
        // the end is not reported again.
        Assert.Equal(new Vector2(10, 10), node.LocalPosition);
        Assert.Equal(["halfway", "done"], log);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void A_killed_sequence_runs_nothing_more()
    {
        var done = 0;
        var seq = Tweens.Sequence()
            .Append(Tweens.LocalMove(node, new Vector2(10, 0), 0.2f))
            .AppendCallback(() => done++)
            .OnComplete(() => done++);
        // One frame is half of the 0.2 s move, so the kill comes before the callback is due.
        Run(1);
        seq.Kill();
        Run(10);

        Assert.Equal(0, done);
        Assert.True(node.LocalPosition.X < 10f);
    }

    private void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            host.Step();
        }
    }
}
