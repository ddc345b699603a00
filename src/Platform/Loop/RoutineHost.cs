using System.Collections;

namespace Platform.Loop;

/// <summary>Advances every running routine one step per frame, in the order they were started.</summary>
public sealed class RoutineHost
{
    private readonly List<Routine> running = new(64);
    private readonly FrameTime time;

    public RoutineHost(FrameTime time)
    {
        this.time = time;
    }

    public int Count => running.Count;

    /// <summary>Starts a routine; its first step runs before this call returns.</summary>
    public Routine Start(IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(body, time.FrameCount);
        routine.Step();
        if (routine.IsRunning)
        {
            running.Add(routine);
        }

        return routine;
    }

    public void StopAll()
    {
        foreach (var r in running)
        {
            r.Stop();
        }

        running.Clear();
    }

    /// <summary>One frame: every routine that was running before this frame advances once.</summary>
    public void Step()
    {
        var frame = time.FrameCount;
        var count = running.Count;
        for (var i = 0; i < count && i < running.Count; i++)
        {
            var r = running[i];
            if (r.IsRunning && r.StartedFrame != frame)
            {
                r.Step();
            }
        }

        running.RemoveAll(static r => !r.IsRunning);
    }
}
