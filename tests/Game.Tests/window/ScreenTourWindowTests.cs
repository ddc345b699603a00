/*
 * Walks the game through a fixed chain of screens once per language, each time with a new window
 * and a temporary data folder. `Shots` lists the steps, and the frame hook in `Tour` works through
 * them: wait until a step is ready, act, let its frames pass, save the canvas and have `Judge`
 * check the picture and the drawn texts. Steps build on the state left by those before them, so
 * their order matters. Faults are gathered as text and asserted together after the last language.
 */
using Game.Testing;
using Pemblin.FrameWork;
using Platform.Graphics;
using Platform.Loop;
using Platform.Raylib;
using TestSupport;

namespace Game.Tests.Window;

/// <summary>
/// Every screen and popup of a first session in the real window, in English, Korean and
/// Japanese, saved for a person to judge; each picture must show more than a flat screen and the
/// screen's own title in the language of the pass.
/// </summary>
[Collection("Game")]
public sealed class ScreenTourWindowTests
{
    [DisplayFact]
    public void Every_screen_and_popup_is_captured_in_English_Korean_and_Japanese()
    {
        var faults = new List<string>();
        foreach (var (column, language) in new[] { ("en", LanguageCode.English), ("ko", LanguageCode.Korean), ("ja", LanguageCode.Japanese) })
        {
            faults.AddRange(Tour(column, language));
        }

        // Asserting only here lets a fault in one language leave the other passes running, and the
        // message lists the faults of all three, one to a line.
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static List<string> Tour(string column, int language)
    {
        var folder = Path.Combine(GameProcess.ArtifactsDirectory(), "screens", column);
        Directory.CreateDirectory(folder);
        var dataFolder = Directory.CreateTempSubdirectory("pq-tour-window-").FullName;
        var faults = new List<string>();
        try
        {
            var services = WindowServices.For(dataFolder);

            // The tour shows the store sheet, which only the test store has.
            services.UseTestStore = true;
            using var host = new RaylibHost(new RaylibHostOptions { Title = "Pemblin Quest screen tour", MaxFrames = 60 * 60 }, services);
            Assert.True(host.Open());
            GameBoot.Start(host);
            if (EventSystem_Manager.Instance is { } events)
            {
                // The tour shows screens, not the tutorial's highlights over them.
                events.SetEvt_Func([]);
                events.Init_Func(2);
            }

            // Set before the first step, so that titles looked up later through `Lcz` and the
            // texts on screen are in the same language.
            UserSystem_Manager.Instance.common.SetLanguage_Func(language);
            var shots = Shots(host);
            var recorder = new RecordingRenderer();
            var next = 0;
            var waitFrom = 0;
            // Minus one means no step is waiting for its picture. Otherwise it holds the frame at
            // which the current step is finished, and no further action runs before then.
            var captureAt = -1;
            var frame = 0;
            var pictures = 0;
            host.PhaseStarting += phase =>
            {
                if (phase != FramePhase.Updates)
                {
                    return;
                }

                frame++;
                // Saving comes before the next action, which may run in this same frame. The title
                // step, ready at frame 1 with 30 frames to pass, is saved at frame 31, and the
                // terms step is tested straight after.
                if (captureAt >= 0 && frame >= captureAt)
                {
                    // The canvas still holds the last drawn frame; the scene has not moved since.
                    var shot = shots[next];
                    if (shot.IsPicture)
                    {
                        // The number grows only for steps that are saved, so file names stay
                        // consecutive: `toast` is 09 and `reward-popup` is 10 when nothing was
                        // skipped, although `toast-gone` lies between them.
                        var path = Path.Combine(folder, $"{++pictures:00}-{shot.Name}.png");
                        host.SaveCanvas(path);
                        // The saved picture holds only pixels, so the same scene is drawn again
                        // into the recorder to get the texts that `Judge` searches.
                        recorder.BeginFrame();
                        RenderPass.Draw(host.Scene, recorder);
                        Judge(shot, path, [.. recorder.Texts], column, faults);
                    }

                    captureAt = -1;
                    next++;
                    // Restarts the patience for the next step, so that the frames this one took to
                    // settle do not count against it.
                    waitFrom = frame;
                }

                if (next >= shots.Length)
                {
                    host.RequestQuit();
                    return;
                }

                if (captureAt < 0)
                {
                    var shot = shots[next];
                    if (shot.Ready())
                    {
                        shot.Act();
                        captureAt = frame + shot.Frames;
                    }
                    else if (frame - waitFrom > 60 * 10)
                    {
                        // A step not ready for more than 600 frames is reported and passed over,
                        // and its action never runs. Later steps then start from a different
                        // state, so one such fault can bring others after it.
                        faults.Add($"{column}/{shot.Name}: never ready");
                        next++;
                        waitFrom = frame;
                    }
                }
            };
            host.Run();
            // Reached when the frame limit or a closed window ended the loop before the list did.
            // The steps need 929 frames to settle, out of 3,600, and the rest is left for waiting.
            if (next < shots.Length)
            {
                faults.Add($"{column}: the window closed at '{shots[next].Name}'");
            }
        }
        finally
        {
            Directory.Delete(dataFolder, true);
        }

        return faults;
    }

    private static void Judge(Shot _shot, string _path, string[] _texts, string _column, List<string> _faults)
    {
        // The limit itself still fails: an ordinary picture needs at least 51 colours and the
        // loading cover at least 5.
        if (PngImage.Load(_path).DistinctColours() <= _shot.MinColours)
        {
            _faults.Add($"{_column}/{_shot.Name}: (nearly) flat");
        }

        // The title is looked up only now, after the action, so it can depend on what the action
        // set, such as `row`. A null title skips the check, and a match anywhere inside one drawn
        // text is enough.
        if (_shot.Title() is { } title && !_texts.Any(t => t.Contains(title, StringComparison.Ordinal)))
        {
            _faults.Add($"{_column}/{_shot.Name}: no \"{title}\" among: {string.Join(" | ", _texts)}");
        }

        // Only the Japanese pass is searched for leftover English; the other two skip this check.
        if (_column == "ja" && Flows.EnglishLeft.In(_texts) is { Length: > 0 } left)
        {
            _faults.Add($"ja/{_shot.Name}: English left: {string.Join("; ", left)}");
        }
    }

    private static string Lcz(string _key) => StageUiKit.Lcz(_key);

    private static Shot[] Shots(RaylibHost _host)
    {
        var lobby = () => UI_LobbySystem_Manager.Instance!;
        var escape = () => UI_Escape_Script.Instance.OnEscape_Func();
        // Takes the first active node of that name and throws if there is none or it has no
        // button, so a screen that failed to open stops the test here instead of being listed as a
        // fault.
        var click = (string name) => ShownNodes.Button(_host.Scene.Canvas, name).SimulateClick();
        var title = () => ShownNodes.Find(_host.Scene.Canvas, "UI_Title")?.GetComponent<UI_Title_Script>();
        var always = () => true;
        // Shared between steps: `upgrade-info` fills `row` for its own title, and the readiness
        // check of `run-play` fills `ingame` for the two result steps, which must therefore come
        // later.
        UI_UpgradeElem_Script? row = null;
        IngameSystem_Manager? ingame = null;
        return
        [
            new("title", () => true, () => { }, 30, () => null),
            new("terms", () => title() is { IsIntroDone: true }, () => { }, 20, () => Lcz("Lo_Terms_Title")),
            new("terms-page", always, () => click("Btn_Service"), 20, () => Lcz("Lo_Terms_Service")),
            new("lobby-stage", always, () =>
            {
                escape();
                click("Btn_Accept");
                click("Btn_Skip");
            }, 60, () => Lcz("Lo_Start")),
            new("upgrade", always, () => lobby().uI_BottomMenu_Manager!.OnSelect_Func(UI_BottomTab_Manager.TabType.Upgrade), 30, () => Lcz("Lo_Upgrade")),
            new("upgrade-info", always, () =>
            {
                row = lobby().uI_Upgrade_Manager!.groupClassArr[0].elemClassList[0];
                row.infoBtn!.SimulateClick();
            }, 30, () => LocalizationSystem_Manager.Instance!.GetLcz_Func(row!.statType)),
            new("shop", always, () =>
            {
                escape();
                lobby().uI_BottomMenu_Manager!.OnSelect_Func(UI_BottomTab_Manager.TabType.Shop);
            }, 30, () => Lcz("Lo_Shop")),
            new("store-sheet", always, () => InAppSystem_Manager.Instance.OnPurchase_Func("Inapp_Con_Gem_2", _ => { }), 30, () => Lcz("Lo_Store_Title")),
            new("toast", always, () => click("StoreCancel"), 15, () => Lcz("Lo_Purchase_Fail")),
            new("toast-gone", always, () => { }, 240, () => null, false),
            new("reward-popup", always, () =>
            {
                lobby().uI_BottomMenu_Manager!.OnSelect_Func(UI_BottomTab_Manager.TabType.StageSelect);
                lobby().rewardPopupClass!.Activate_Func([RewardGroupData.Parse_Func("Wealth!Wealth_Gold!500")]);
            }, 40, () => Lcz("Lo_Reward_Title")),
            new("reward-flight", always, () => click("Btn_Next"), 14, () => null),
            new("offline-reward", () => UI_Curve_Manager.Instance is { IsCurving: false }, () =>
            {
                // The popup needs something to pay out, so the offline upgrades are added and the
                // start of the absence is moved back 90 minutes before it is activated.
                var user = UserSystem_Manager.Instance;
                user.upgrade.dataControl.AddUserUpgradeData_Func(new UserUpgradeData(UpgradeCategory.Utility, StatType.OfflineGoldBonus, 1));
                user.upgrade.dataControl.AddUserUpgradeData_Func(new UserUpgradeData(UpgradeCategory.Utility, StatType.OfflineMaxTime, 1));
                user.common.SetOfflineRewardTime(Pemblin.TimeSystem_Manager.Instance.Now.AddMinutes(-90));
                lobby().stageSelectClass!.offlineRewardClass!.Activate_Func(null);
            }, 30, () => Lcz("Lo_OfflineReward_Title")),
            new("offline-bonus", always, () => click("Btn_Bonus"), 30, () => Lcz("Lo_AddReward")),
            new("heart-shortage", always, () =>
            {
                escape();
                escape();
                lobby().stageSelectClass!.heartLackClass!.Activate_Func();
            }, 30, () => Lcz("Lo_HeartLack_Title")),
            new("review", always, () =>
            {
                escape();
                lobby().ui_Review!.Activate_Func();
            }, 30, () => Lcz("Lo_Review_Message_1").Replace("\\n", "\n", StringComparison.Ordinal)),
            new("options", always, () =>
            {
                escape();
                lobby().ui_Option!.Activate_Func();
            }, 30, () => Lcz("Lo_Option_Title")),
            new("language-list", always, () => click("Btn_Language"), 20, () => Lcz("Lo_Option_Language")),
            new("loading-cover", always, () =>
            {
                // Two escapes, as both the options and the language list are open from the steps
                // before, and the start button has to be reachable beneath them.
                escape();
                escape();
                click(LobbyTemplates.StartButtonName);
            }, 20, () => null) { MinColours = 4 },
            new("run-play", () => (ingame = IngameSystem_Manager.Instance) is { GetIngameState: IngameSystem_Manager.IngameState.Play }, () => { }, 60, () => null),
            new("result", always, () => ShowResult(ingame!, UI_StageResult_Script.IngameResult.Victory), 60, () => Lcz("Lo_StageClear")),
            new("result-defeat", always, () => ShowResult(ingame!, UI_StageResult_Script.IngameResult.Defeat), 60, () => Lcz("Lo_Defeat")),
        ];
    }

    // The figures of a run that got as far as a result of that kind: every wave and the boss for a clear, one wave for a defeat.
    private static void ShowResult(IngameSystem_Manager _ingame, UI_StageResult_Script.IngameResult _result)
    {
        var stage = StageSystem_Manager.Instance!;
        var isVictory = _result == UI_StageResult_Script.IngameResult.Victory;
        // A clear counts one wave more than the stage's groups, the extra one being the boss: with
        // 10 groups the ID becomes 11. These values are written before the result is activated
        // below.
        stage.currentWaveID = isVictory ? stage.GetCurrentStageData.mGroupCnt + 1 : 1;
        stage.resultData = new StageSystem_Manager.ResultData { killMonsterNum = isVictory ? 7 : 2, bestCombo = isVictory ? 12 : 4, totalGold = isVictory ? 240 : 35 };
        _ingame.resultClass!.Activate_Func(_result);
    }

    /// <summary>One moment: its action once it is ready, then <see cref="Frames"/> frames later its picture (unless it only leads to the next); <see cref="Title"/> is the text it must show, if any.</summary>
    private sealed record Shot(string Name, Func<bool> Ready, Action Act, int Frames, Func<string?> Title, bool IsPicture = true)
    {
        /// <summary>Fewer colours than this is a blank screen; the loading cover is a two-tone pattern by design.</summary>
        public int MinColours { get; init; } = 50;
    }
}
