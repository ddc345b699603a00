namespace Platform.Input;

/// <summary>
/// Turns what a host samples into what a frame sees. A press and a release inside one frame (a
/// quick click: both arrive between two polls) become a press now and the release next frame, so
/// everything that reacts to a press sees the pointer down for one frame first.
/// </summary>
internal sealed class PointerFeed
{
    private bool releaseOwed;
    private PointerSample? carriedPress;

    public PointerSample Next(in PointerSample raw)
    {
        if (releaseOwed)
        {
            releaseOwed = false;

            // A new press that came with the owed release waits one more frame behind it.
            if (raw.Pressed)
            {
                carriedPress = raw;
            }

            return new PointerSample(raw.Position, false, false, true, raw.Inside, raw.Wheel);
        }

        var sample = raw;
        if (carriedPress is { } carried)
        {
            // The carried press comes first; a press arriving now means the button went up between
            // them, and it waits its own turn.
            carriedPress = raw.Pressed ? raw : null;
            var released = carried.Released || raw.Released || raw.Pressed;
            sample = raw with { Pressed = true, Held = !released && raw.Held, Released = released };
        }

        if (sample.Pressed && sample.Released)
        {
            releaseOwed = true;
            return sample with { Held = true, Released = false };
        }

        return sample;
    }
}
