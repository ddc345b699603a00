namespace Platform.Animation;

/// <summary>
/// A play head over a clip that reports each event once per pass: forwards an event fires when
/// the head moves past its time (an event at 0 fires as the pass begins), backwards when the
/// head moves back past it. One long frame may span several events and several passes.
/// </summary>
internal sealed class ClipCursor
{
    private const int MaxPassesPerFrame = 16;

    private float eventFrom = float.NegativeInfinity;

    public float Time { get; private set; }

    public void Reset(AnimationClip? clip, bool backwards)
    {
        Time = backwards && clip is not null ? clip.Length : 0f;
        eventFrom = backwards ? float.PositiveInfinity : float.NegativeInfinity;
    }

    /// <summary>Puts the head at a time with no events pending behind it.</summary>
    public void Seek(float time, bool backwards)
    {
        Time = time;
        eventFrom = backwards ? (time <= 0 ? float.PositiveInfinity : time) : (time <= 0 ? float.NegativeInfinity : time);
    }

    /// <summary>Moves the head; returns how many passes reached their end (the end, or the start when going backwards).</summary>
    public int Advance(AnimationClip clip, float delta, bool loop, AnimationEventDispatcher? events)
    {
        var length = clip.Length;
        if (delta == 0)
        {
            return 0;
        }

        var passes = 0;
        if (delta > 0)
        {
            var target = Time + delta;
            while (true)
            {
                if (target < length)
                {
                    Fire(clip, eventFrom, target, true, events);
                    eventFrom = target;
                    Time = target;
                    return passes;
                }

                Fire(clip, eventFrom, length, true, events);
                passes++;
                if (!loop || length <= 0 || passes >= MaxPassesPerFrame)
                {
                    Time = length;
                    eventFrom = length;
                    return passes;
                }

                target -= length;
                eventFrom = float.NegativeInfinity;
            }
        }

        var back = Time + delta;
        while (true)
        {
            if (back > 0)
            {
                Fire(clip, back, eventFrom, false, events);
                eventFrom = back;
                Time = back;
                return passes;
            }

            Fire(clip, 0, eventFrom, false, events);
            passes++;
            if (!loop || length <= 0 || passes >= MaxPassesPerFrame)
            {
                Time = 0;
                eventFrom = 0;
                return passes;
            }

            back += length;
            eventFrom = float.PositiveInfinity;
        }
    }

    /// <summary>Forwards: events in (from, to]; backwards: events in [from, to).</summary>
    private static void Fire(AnimationClip clip, float from, float to, bool forwards, AnimationEventDispatcher? events)
    {
        if (events is null)
        {
            return;
        }

        var list = clip.Events;
        if (forwards)
        {
            for (var i = 0; i < list.Count; i++)
            {
                var e = list[i];
                if (e.Time > from && e.Time <= to)
                {
                    events.Dispatch(e);
                }
            }
        }
        else
        {
            for (var i = list.Count - 1; i >= 0; i--)
            {
                var e = list[i];
                if (e.Time >= from && e.Time < to)
                {
                    events.Dispatch(e);
                }
            }
        }
    }
}
