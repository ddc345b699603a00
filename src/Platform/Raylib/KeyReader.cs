using Platform.Input;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>
/// Turns the keyboard and the first gamepad into the game's keys: the arrows and WASD as
/// directions (held, they repeat), Tab and Shift+Tab, Enter, Space, Esc; the d-pad and left stick
/// as the arrows, A as Enter, B as Esc. Both can be used at any moment.
/// </summary>
internal sealed class KeyReader
{
    private const float StickDeadZone = 0.5f;
    private const float RepeatDelay = 0.4f;
    private const float RepeatInterval = 0.12f;

    private bool altQueued;
    private bool shiftQueued;
    private int stickX;
    private int stickY;
    private float stickHeld;
    private float nextRepeat;

    /// <summary>The window-level keys (fullscreen) the host answers itself, read with the rest.</summary>
    public bool FullscreenAsked { get; private set; }

    public void Read(Action<Key> queue, float frameSeconds)
    {
        FullscreenAsked = false;

        // The key queue, not the key state: a key pressed and let go between two polls never shows
        // as down, but its press is still queued.
        // A modifier pressed and let go within the same poll (a quick Alt+Enter) is already up by
        // now: its press, queued before the key it modifies, counts too, as does one let go in
        // this poll.
        altQueued = shiftQueued = false;
        for (var raw = Rl.GetKeyPressed(); raw != 0; raw = Rl.GetKeyPressed())
        {
            var key = (KeyboardKey)raw;
            altQueued |= key is KeyboardKey.LeftAlt or KeyboardKey.RightAlt;
            shiftQueued |= key is KeyboardKey.LeftShift or KeyboardKey.RightShift;
            if (key == KeyboardKey.F11 || (key is KeyboardKey.Enter or KeyboardKey.KpEnter && IsAltDown()))
            {
                FullscreenAsked = true;
                continue;
            }

            queue(Map(key));
        }

        // Held arrows repeat at the desktop's own rate.
        foreach (var key in RepeatingKeys)
        {
            if (Rl.IsKeyPressedRepeat(key))
            {
                queue(Map(key));
            }
        }

        ReadGamepad(queue, frameSeconds);
    }

    private static readonly KeyboardKey[] RepeatingKeys =
    [
        KeyboardKey.Up, KeyboardKey.Down, KeyboardKey.Left, KeyboardKey.Right,
        KeyboardKey.W, KeyboardKey.A, KeyboardKey.S, KeyboardKey.D, KeyboardKey.Tab,
    ];

    private bool IsAltDown() => altQueued || IsHeldThisPoll(KeyboardKey.LeftAlt) || IsHeldThisPoll(KeyboardKey.RightAlt);

    private bool IsShiftDown() => shiftQueued || IsHeldThisPoll(KeyboardKey.LeftShift) || IsHeldThisPoll(KeyboardKey.RightShift);

    // Down now, or let go during this poll (then it was down when the key it modifies came).
    private static bool IsHeldThisPoll(KeyboardKey key) => Rl.IsKeyDown(key) || Rl.IsKeyReleased(key);

    private Key Map(KeyboardKey key) => key switch
    {
        KeyboardKey.Escape => Key.Escape,
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.Space => Key.Space,
        KeyboardKey.Tab => IsShiftDown() ? Key.BackTab : Key.Tab,
        KeyboardKey.Up or KeyboardKey.W => Key.Up,
        KeyboardKey.Down or KeyboardKey.S => Key.Down,
        KeyboardKey.Left or KeyboardKey.A => Key.Left,
        KeyboardKey.Right or KeyboardKey.D => Key.Right,
        _ => Key.None,
    };

    private void ReadGamepad(Action<Key> queue, float frameSeconds)
    {
        const int pad = 0;
        if (!Rl.IsGamepadAvailable(pad))
        {
            stickX = stickY = 0;
            return;
        }

        Press(GamepadButton.LeftFaceUp, Key.Up);
        Press(GamepadButton.LeftFaceDown, Key.Down);
        Press(GamepadButton.LeftFaceLeft, Key.Left);
        Press(GamepadButton.LeftFaceRight, Key.Right);
        Press(GamepadButton.RightFaceDown, Key.Enter);
        Press(GamepadButton.RightFaceRight, Key.Escape);
        Press(GamepadButton.MiddleRight, Key.Enter);

        // The stick is a direction key: pushed past the dead zone it presses once, held it repeats
        // like a held arrow; the stick's y axis grows downwards.
        var x = Axis(Rl.GetGamepadAxisMovement(pad, GamepadAxis.LeftX));
        var y = -Axis(Rl.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
        if (x != stickX || y != stickY)
        {
            stickX = x;
            stickY = y;
            stickHeld = 0f;
            nextRepeat = RepeatDelay;
            QueueStick(queue);
            return;
        }

        if (x == 0 && y == 0)
        {
            return;
        }

        stickHeld += frameSeconds;
        if (stickHeld >= nextRepeat)
        {
            nextRepeat += RepeatInterval;
            QueueStick(queue);
        }

        void Press(GamepadButton button, Key key)
        {
            if (Rl.IsGamepadButtonPressed(pad, button))
            {
                queue(key);
            }
        }
    }

    private void QueueStick(Action<Key> queue)
    {
        // A diagonal push moves sideways first: the arrows, too, come one at a time.
        if (stickX != 0)
        {
            queue(stickX > 0 ? Key.Right : Key.Left);
        }
        else if (stickY != 0)
        {
            queue(stickY > 0 ? Key.Up : Key.Down);
        }
    }

    private static int Axis(float value) => value > StickDeadZone ? 1 : value < -StickDeadZone ? -1 : 0;
}
