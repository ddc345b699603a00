using Platform.Ui;

namespace Game.Testing;

/// <summary>
/// Plays the tutorial as a player would: reads what the screen asks for, a line to read on or a
/// highlight to tap, and taps exactly that through the host's pointer.
/// </summary>
public static class TutorialGuide
{
    private const int MaxFrames = 600;

    private static UI_Dialogue_Script? Box => DialogueSystem_Manager.Instance?.uiDialogueClass as UI_Dialogue_Script;

    /// <summary>Whether a line or a highlight is waiting for the player.</summary>
    public static bool IsAsking => Box is { IsShown: true, IsClosing: false } || UI_Focus_Manager.Instance is { IsActivate: true };

    /// <summary>
    /// Waits for the line or highlight on screen to take taps, then taps it once: a line that is
    /// still typing is finished, a finished one goes on (by its first answer when it has answers),
    /// a highlight is tapped at the middle of its frame. What was tapped, for failure messages.
    /// </summary>
    public static string TapWhatIsAsked(TestGame _game)
    {
        if (Box is { IsShown: true, IsClosing: false } box)
        {
            _game.RunUntil(() => !box.IsAniPlaying, MaxFrames, "the dialogue box's clip ends");
            var p = box.propertyAdapterClass;
            if (box.IsTyping)
            {
                _game.Tap(p.mainBtnObj!.ActiveSelf ? p.mainBtn! : p.typingBtn!);
                return "typing";
            }

            if (p.mainBtnObj!.ActiveSelf)
            {
                _game.Tap(p.mainBtn!);
                return "line " + DialogueSystem_Manager.Instance!.currentDialogueData?.GetKey;
            }

            var answer = Array.Find(p.btnClassArr, b => b.Node is { ActiveSelf: true }) ?? throw new InvalidOperationException("a line with neither a continue button nor an answer");
            _game.Tap(answer.Node!.GetComponent<Button>()!);
            return "answer " + answer.id;
        }

        var focus = UI_Focus_Manager.Instance ?? throw new InvalidOperationException("no highlight overlay");
        if (!focus.IsActivate)
        {
            throw new InvalidOperationException("nothing on screen asks for a tap");
        }

        _game.RunUntil(() => !focus.IsAppearing, MaxFrames, "the highlight has appeared");
        _game.TapAt(focus.GetFocusRect.Center);
        return "focus";
    }

    /// <summary>Taps whatever is asked until <paramref name="_isDone"/> holds; the taps made, in order.</summary>
    public static List<string> PlayUntil(TestGame _game, Func<bool> _isDone, string _what, int _maxTaps = 80)
    {
        var taps = new List<string>();
        for (var i = 0; i < _maxTaps && !_isDone(); i++)
        {
            _game.RunUntil(() => _isDone() || IsAsking, MaxFrames, "a line or a highlight asks for a tap (" + _what + ")");
            if (!_isDone())
            {
                taps.Add(TapWhatIsAsked(_game));
            }
        }

        if (!_isDone())
        {
            throw new InvalidOperationException($"'{_what}' did not happen after {_maxTaps} taps: {string.Join(", ", taps)}");
        }

        return taps;
    }
}
