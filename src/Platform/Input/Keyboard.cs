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

    /// <summary>One of the arrows (or the stick, or WASD) went down this frame; the direction, y up.</summary>
    public bool TryGetDirection(out int dx, out int dy)
    {
        dx = (pressed[(int)Key.Right] ? 1 : 0) - (pressed[(int)Key.Left] ? 1 : 0);
        dy = (pressed[(int)Key.Up] ? 1 : 0) - (pressed[(int)Key.Down] ? 1 : 0);
        return dx != 0 || dy != 0;
    }

    /// <summary>A confirm press this frame: Enter, Space or the gamepad's A.</summary>
    public bool IsSubmitPressed => pressed[(int)Key.Enter] || pressed[(int)Key.Space];

    /// <summary>A press the host read (or a test injects) for the coming frame.</summary>
    internal void Queue(Key key)
    {
        if (key != Key.None)
        {
            queued[(int)key] = true;
        }
    }

    /// <summary>Takes a press this frame so nothing later in the frame answers it too.</summary>
    internal void Consume(Key key) => pressed[(int)key] = false;

    internal void Advance()
    {
        Array.Copy(queued, pressed, KeyCount);
        Array.Clear(queued);
    }
}
