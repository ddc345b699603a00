/*
 * Opens each popup in English, switches the game to Japanese and looks for the popup's text among
 * the visible ones. It then closes the popup, switches back to English and shows the group again
 * to see whether the text stayed Japanese. Each row pairs a popup with the key of a text that it
 * displays, and the expected words come from that key's row in the localisation table.
 */
using Pemblin.FrameWork;

namespace Game.Tests.Screens.Popups;

/// <summary>An open popup rewrites its texts when the language changes, and a closed one stops listening.</summary>
[Collection("Game")]
public sealed class PopupLanguageTests
{
    public static TheoryData<string, string> Popups => new()
    {
        { "reward", "Lo_Reward_Title" },
        { "offline", "Lo_OfflineReward_Title" },
        { "bonus", "Lo_AddRewardDesc" },
        { "hearts", "Lo_HeartLack_Title" },
        { "review", "Lo_Review_YesButton_1" },
    };

    [Theory]
    [MemberData(nameof(Popups))]
    public void An_open_popup_follows_the_language(string _popup, string _key)
    {
        using var rig = PopupRig.Boot();
        PopupRig.User.common.SetOfflineRewardTime(Pemblin.TimeSystem_Manager.Instance.Now.AddMinutes(-30));
        UI_Popup_Script popup = _popup switch
        {
            "reward" => rig.Reward,
            "offline" => rig.Offline,
            "bonus" => rig.Bonus,
            "hearts" => rig.HeartLack,
            _ => rig.Review,
        };
        // The reward popup needs an entry to have a page to show; the others open without
        // arguments.
        if (_popup == "reward")
        {
            rig.Reward.Activate_Func(RewardGroupData.Parse_Func("Wealth!Wealth_Gem!5"));
        }
        else
        {
            popup.Activate_Func();
        }

        PopupRig.User.common.SetLanguage_Func(LanguageCode.Japanese, true, false);

        var row = DataBase_Manager.Instance.GetLocalize.GetData_Func(_key);
        var japanese = Head(row.ja);
        var english = Head(row.en);
        Assert.Contains(rig.Game.VisibleTexts(), t => t.StartsWith(japanese, StringComparison.Ordinal));
        Assert.DoesNotContain(rig.Game.VisibleTexts(), t => t.StartsWith(english, StringComparison.Ordinal));

        popup.Deactivate_Func(false);
        PopupRig.User.common.SetLanguage_Func(LanguageCode.English, true, false);
        // Shows the group directly instead of through Activate_Func, which would fill the texts
        // afresh. Text that is still Japanese shows the closed popup ignored the switch to
        // English.
        popup.groupObj!.SetActive(true);
        Assert.Contains(rig.Game.VisibleTexts(), t => t.StartsWith(japanese, StringComparison.Ordinal));
    }

    // The first words, before any figure the popup puts in.
    private static string Head(string _text)
    {
        var cut = _text.IndexOf('{', StringComparison.Ordinal);
        var head = cut < 0 ? _text : _text[..cut];
        // At most four characters are compared, so "Left: {0}" gives "Left". A key listed in
        // Popups therefore needs words before its first figure, and they must differ between the
        // two languages.
        return head[..Math.Min(4, head.Length)];
    }
}
