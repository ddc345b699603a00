/*
 * Boots the game on in-memory stores to check that play time follows the seconds run, both live
 * and in the save, and that loading brings the two copies of each sound switch into agreement.
 */
using Game.Testing;
using Platform.Storage;

namespace Game.Tests.Player;

/// <summary>The record's play time grows while the game runs, and its two copies of each sound switch agree.</summary>
[Collection("Game")]
public sealed class PlayTimeAndSoundSwitchTests
{
    [Fact]
    public void Play_time_counts_the_seconds_played_and_goes_on_from_the_saved_count_after_a_restart()
    {
        var store = new MemoryPreferenceStore();
        using (var game = TestGame.Boot(store: store))
        {
            game.Advance(90f);
            Assert.InRange(UserSystem_Manager.Instance.log.GetPlayTime_Func(), 89, 90);
            // Quitting writes the record at once, so the saved count covers the whole 90 seconds
            // and not just those up to the last timed save.
            game.Host.Quit();
            Assert.InRange(SaveText.RecordOf(game).playtime, 89, 91);
        }

        using var again = TestGame.Boot(store: store);
        var before = UserSystem_Manager.Instance.log.GetPlayTime_Func();
        again.Advance(30f);
        Assert.InRange(UserSystem_Manager.Instance.log.GetPlayTime_Func() - before, 29, 30);
    }

    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, true, false)]
    public void A_save_whose_two_sound_switches_disagree_loads_with_both_as_the_framework_flag(bool _bgm, bool _sfx, bool _copyBgm, bool _copySfx)
    {
        // Both replacements are case-sensitive, so isBgmOn changes the record's own flags and
        // IsBgmOn the copies in userCommonData. The first row loads true/false against false/true
        // and must end with true/false in both places.
        var text = SaveText.Example
            .Replace("\"isBgmOn\":true,\"isSfxOn\":true", $"\"isBgmOn\":{Json(_bgm)},\"isSfxOn\":{Json(_sfx)}", StringComparison.Ordinal)
            .Replace("\"IsBgmOn\":true,\"IsSfxOn\":true", $"\"IsBgmOn\":{Json(_copyBgm)},\"IsSfxOn\":{Json(_copySfx)}", StringComparison.Ordinal);
        using var game = TestGame.Boot(store: SaveText.StoreWith(text));

        var record = UserSystem_Manager.Instance.userData;
        Assert.Equal((_bgm, _sfx), (record.isBgmOn, record.isSfxOn));
        Assert.Equal((_bgm, _sfx), (record.userCommonData.IsBgmOn, record.userCommonData.IsSfxOn));
    }

    private static string Json(bool _value) => _value ? "true" : "false";
}
