using System.Collections;

namespace Platform.Loop;

/// <summary>
/// A running routine: a stack of enumerators advanced once per frame by its <see cref="RoutineHost"/>.
/// Yield null (or any plain value) to wait a frame, an <see cref="IEnumerator"/> to run a nested
/// routine to its end, or another <see cref="Routine"/> to wait until that one has finished.
/// </summary>
public sealed class Routine
{
    private readonly List<IEnumerator> stack = new(4);
    private Routine? waitingOn;

    internal Routine(IEnumerator body, long startedFrame)
    {
        stack.Add(body);
        StartedFrame = startedFrame;
        IsRunning = true;
    }

    public bool IsRunning { get; private set; }

    internal long StartedFrame { get; }

    /// <summary>Stops the routine and every nested wait it was in; it is never resumed.</summary>
    public void Stop()
    {
        IsRunning = false;
        stack.Clear();
        waitingOn = null;
    }

    /// <summary>Advances one step; nested routines that finish at once let the outer one go on in the same step.</summary>
    internal void Step()
    {
        if (waitingOn is { IsRunning: true })
        {
            return;
        }

        waitingOn = null;
        while (IsRunning && stack.Count > 0)
        {
            var top = stack[^1];
            var more = top.MoveNext();
            if (!IsRunning)
            {
                // The step stopped its own routine (a slot restarted from inside it): the stack
                // is already gone, whether or not the body also ended here.
                return;
            }

            if (!more)
            {
                stack.RemoveAt(stack.Count - 1);
                continue;
            }

            switch (top.Current)
            {
                case IEnumerator nested:
                    stack.Add(nested);
                    continue;
                case Routine other when other != this && other.IsRunning:
                    waitingOn = other;
                    return;
                default:
                    return;
            }
        }

        IsRunning = false;
        stack.Clear();
    }
}
