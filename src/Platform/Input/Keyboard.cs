namespace Platform.Input;

/// <summary>The keys that went down this frame. A host queues presses as it polls; the frame sees them once.</summary>
public sealed class Keyboard
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly bool[] pressed = new bool[KeyCount];
    private readonly bool[] queued = new bool[KeyCount];

    /// <summary>The key went down this frame.</summary>
    public bool IsPressed(Key key) => pressed[(int)key];

    /// <summary>Whether any of the keys went down this frame.</summary>
    public bool IsAnyPressed => Array.IndexOf(pressed, true) >= 0;

    /// <summary>A press the host read (or a test injects) for the coming frame.</summary>
    internal void Queue(Key key)
    {
        if (key != Key.None)
        {
            queued[(int)key] = true;
        }
    }

    internal void Advance()
    {
        Array.Copy(queued, pressed, KeyCount);
        Array.Clear(queued);
    }
}
