using Game.Testing;
using Game.Tests.Screens;
using Game.Tests.Screens.Popups;
using Pemblin.FrameWork;
using Platform.Input;
using Platform.Scene;
using Platform.Ui;

namespace Game.Tests.Loc;

/// <summary>
/// With each screen and popup open in turn, the language is switched through all eight: after
/// each switch no text of the language before is left on screen, and no label that had text is
/// empty.
/// </summary>
[Collection("Game")]
public sealed class LanguageSweepTests
{
    public static TheoryData<string> Screens => new()
    {
        "lobby-stage", "lobby-upgrade", "lobby-shop", "options", "store-sheet", "sponsor",
        "reward", "offline", "bonus", "hearts", "review",
        "hud", "ingame-options", "revival", "result-victory", "result-defeat", "dialogue",
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_text_follows_a_switch_through_all_eight_languages(string _screen)
    {
        using var game = Open(_screen);
        var common = UserSystem_Manager.Instance.common;
        var from = common.GetLanguageType_Func();
        var order = LanguageCode.SupportedArr.Where(c => c != from).Append(from).ToArray();
        var problems = new List<string>();
        foreach (var to in order)
        {
            var labels = ShownLabels(game).Where(l => l.Text.Trim().Length > 0).ToList();
            common.SetLanguage_Func(to, true, false);
            game.Step(2);

            var shown = game.VisibleTexts();
            problems.AddRange(StaleTexts(shown, from, to).Select(t => $"{LanguageCode.GetColumn_Func(from)} → {LanguageCode.GetColumn_Func(to)}: {t}"));
            problems.AddRange(labels.Where(l => l.Node is { ActiveInHierarchy: true } && l.Text.Trim().Length == 0)
                .Select(l => $"{LanguageCode.GetColumn_Func(from)} → {LanguageCode.GetColumn_Func(to)}: '{l.Node!.Name}' went empty"));
            from = to;
        }

        Assert.True(problems.Count == 0, _screen + ":\n" + string.Join("\n", problems.Distinct().Take(30)));
    }

    private static TestGame Open(string _screen)
    {
        switch (_screen)
        {
            case "reward" or "offline" or "bonus" or "hearts" or "review":
                var rig = PopupRig.Boot();
                PopupRig.User.common.SetOfflineRewardTime(Pemblin.TimeSystem_Manager.Instance.Now.AddMinutes(-30));
                switch (_screen)
                {
                    case "reward":
                        rig.Reward.Activate_Func(RewardGroupData.Parse_Func("Wealth!Wealth_Gem!5"));
                        break;
                    case "offline":
                        rig.Offline.Activate_Func();
                        break;
                    case "bonus":
                        rig.Offline.Activate_Func();
                        rig.Bonus.Activate_Func();
                        break;
                    case "hearts":
                        rig.HeartLack.Activate_Func();
                        break;
                    default:
                        rig.Review.Activate_Func();
                        break;
                }

                rig.Game.Step(30);
                return rig.Game;
            case "lobby-shop":
                // One package bought, so its sold-out row is on the page too.
                return ShopScreen.Open(beforeLobby: () => UserSystem_Manager.Instance.common.AddBoughtShopProduct("Shop_Package_GoldInc"));
            case "store-sheet":
                var shop = ShopScreen.Open();
                ShopScreen.ScrollAndTap(shop, "Buy_Shop_Package_GoldInc");
                shop.Advance(0.5f);
                return shop;
            case "dialogue":
                var tutorial = TestGame.Boot(tutorials: true);
                tutorial.Step(2);
                tutorial.PassTitle();
                tutorial.RunUntil(() => DialogueSystem_Manager.Instance is { IsActivate: true }, 600, "the first tutorial line");
                tutorial.Advance(1f);
                return tutorial;
        }

        var game = TestGame.Boot();
        game.Step(2);
        if (_screen.StartsWith("lobby", StringComparison.Ordinal) || _screen is "options" or "sponsor")
        {
            game.PassTitle();
            switch (_screen)
            {
                case "lobby-upgrade":
                    game.Tap(LobbyTemplates.TabPrefix + UI_BottomTab_Manager.TabType.Upgrade);
                    break;
                case "options":
                    game.Host.PressKey(Key.Escape);
                    break;
                case "sponsor":
                    AdsSystem_Manager.Instance.OnAds_Func(_ => { });
                    break;
            }

            game.Advance(0.5f);
            return game;
        }

        var bot = new StageBot(game, 2);
        game.RunUntil(() => bot.Ingame.IsPlay, 600, "the run opens");
        switch (_screen)
        {
            case "ingame-options":
                game.Host.PressKey(Key.Escape);
                break;
            case "revival":
                Assert.True(((IBattleFlow)bot.Ingame).TryActivateRevival_Func());
                break;
            case "result-victory":
                bot.Ingame.OnResult_Func(UI_StageResult_Script.IngameResult.Victory);
                break;
            case "result-defeat":
                bot.Ingame.OnResult_Func(UI_StageResult_Script.IngameResult.Defeat);
                break;
        }

        game.Advance(1f);
        return game;
    }

    /// <summary>
    /// Texts of the language left that the language now chosen never uses, found inside what is
    /// shown: each table text is cut at its format items, and only pieces of three or more
    /// characters count, so a figure or a shared word ("BGM", a name) is never taken for one.
    /// </summary>
    private static IEnumerable<string> StaleTexts(IReadOnlyList<string> _shown, int _from, int _to)
    {
        var rows = DataBase_Manager.Instance.GetLocalize.dataArr;
        var now = rows.Select(r => r.GetLczStr_Func(_to) ?? string.Empty).ToArray();
        foreach (var row in rows)
        {
            var before = row.GetLczStr_Func(_from) ?? string.Empty;
            if (before == row.GetLczStr_Func(_to))
            {
                continue;
            }

            foreach (var piece in Pieces(before))
            {
                if (now.Any(n => n.Contains(piece, StringComparison.Ordinal)))
                {
                    continue;
                }

                foreach (var text in _shown)
                {
                    if (text.Contains(piece, StringComparison.Ordinal))
                    {
                        yield return $"\"{piece}\" ({row.Key}) in \"{text}\"";
                    }
                }
            }
        }
    }

    private static IEnumerable<string> Pieces(string _text) =>
        System.Text.RegularExpressions.Regex.Split(_text.Replace("\\n", "\n", StringComparison.Ordinal), @"\{[^}]*\}|\n")
            .Select(p => p.Trim())
            .Where(p => p.Length >= 3);

    private static IEnumerable<Label> ShownLabels(TestGame _game)
    {
        var stack = new Stack<Node>([_game.Host.Scene.Canvas]);
        while (stack.Count > 0)
        {
            var node = stack.Pop();
            if (!node.ActiveInHierarchy)
            {
                continue;
            }

            foreach (var c in node.Components)
            {
                if (c is Label { Enabled: true } label)
                {
                    yield return label;
                }
            }

            foreach (var child in node.Children)
            {
                stack.Push(child);
            }
        }
    }
}
