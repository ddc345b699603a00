using Platform.Animation;

/// <summary>Reads when a state's clip raises an event, so logic timers match the art without waiting on it.</summary>
public static class ClipTiming
{
    public static float EventTime_Func(AnimatorController? _controller, string _state, string _eventKey, float _fallback)
    {
        if (_controller?.FindState(_state)?.Clip is not { } clip)
        {
            return _fallback;
        }

        // Indexed: a monster reads its clip at every spawn, and an enumerator over the list would be garbage.
        var events = clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            if (events[i].Parameter == _eventKey)
            {
                return events[i].Time / Speed(_controller, _state);
            }
        }

        return _fallback;
    }

    public static float Length_Func(AnimatorController? _controller, string _state, float _fallback) =>
        _controller?.FindState(_state)?.Clip is { } clip ? clip.Length / Speed(_controller, _state) : _fallback;

    private static float Speed(AnimatorController _controller, string _state) =>
        _controller.FindState(_state) is { Speed: > 0f } s ? s.Speed : 1f;
}
