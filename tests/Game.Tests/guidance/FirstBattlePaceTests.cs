using Game.Testing;
using Pemblin.FrameWork;

namespace Game.Tests.Guidance;

/// <summary>
/// How long a new player spends between accepting the terms and the first tap on the board,
/// reading every line at a steady pace rather than tapping through it, on the fake clock.
/// </summary>
[Collection("Game")]
public sealed class FirstBattlePaceTests
{
    // A new player reads a line as it types, at an adult's ordinary silent pace (about 240 words a
    // minute; a Korean syllable holds more than a Latin letter), and takes a moment to tap on.
    private const float ReactionSeconds = 0.5f;
    private const double BudgetSeconds = 20;

    private static UI_Dialogue_Script Box => (UI_Dialogue_Script)DialogueSystem_Manager.Instance!.uiDialogueClass!;

    [Theory]
    [InlineData(LanguageCode.English, 20f)]
    [InlineData(LanguageCode.Korean, 11f)]
    public void The_first_tap_on_the_board_comes_within_twenty_seconds_of_accepting_the_terms(int _language, float _readingCharsPerSecond)
    {
        using var game = TestGame.Boot(tutorials: true);
        UserSystem_Manager.Instance.common.SetLanguage_Func(_language);
        game.Tap("Btn_Skip");
        game.Tap("Btn_Accept");
        var accepted = game.Clock.UtcNow;
        var lines = new List<string>();

        // The title's own wait after the terms runs out by itself: a new player does not know it can be skipped.
        static bool IsMatched() => IngameSystem_Manager.Instance?.tileSystem_Manager is { GetMatchCount: > 0 };
        for (var i = 0; i < 40 && !IsMatched(); i++)
        {
            game.RunUntil(() => IsMatched() || TutorialGuide.IsAsking, 60 * 60, "a line or a highlight asks for a tap");
            if (IsMatched())
            {
                break;
            }

            if (Box is { IsShown: true, IsClosing: false } box)
            {
                game.RunUntil(() => !box.IsAniPlaying && !box.IsTyping, 60 * 30, "the line has typed out");
                var text = box.propertyAdapterClass.descLabel!.Text;
                lines.Add(text);
                var reading = (text.Length / _readingCharsPerSecond) - (text.Length / UI_Dialogue_Script.TypingCharPerSec);
                game.Advance(MathF.Max(0f, reading) + ReactionSeconds);
            }
            else
            {
                game.Advance(ReactionSeconds);
            }

            TutorialGuide.TapWhatIsAsked(game);
        }

        Assert.True(IsMatched(), "no tap reached the board: " + string.Join(" | ", lines));
        var elapsed = (game.Clock.UtcNow - accepted).TotalSeconds;
        Assert.True(elapsed <= BudgetSeconds, $"{elapsed:0.0} s to the first match over {lines.Count} lines: {string.Join(" | ", lines)}");
    }
}
