/*
 * Walks the game through a fixed list of steps in a RaylibHost window, once per language, and
 * gathers faults so that one bad picture does not hide the rest. Capture sets up the folders, and
 * Run boots the game and hooks PhaseStarting, where each step waits for Ready, runs Act, lets its
 * Frames pass and is then captured and checked. The steps come from Steps and ToLobby, and each
 * starts from the screen and game state the earlier ones left, so their order matters.
 */
using Game.Testing;
using Pemblin.FrameWork;
using Platform.Graphics;
using Platform.Loop;
using Platform.Raylib;
using Platform.Services;
using Platform.Ui;
using TestSupport;

namespace Game.Tests.Window;

/// <summary>
/// The screens of the desktop's economy in the real window, in English and in Korean: the shop of
/// the edition that sells nothing for money, the sponsor card, the result's x2 row with doublings
/// left and at the day's limit, and the test store's sheet. Each picture is saved for a person to
/// judge, must show more than a flat screen, and must show its own text in the pass's language.
/// </summary>
[Collection("Game")]
public sealed class EconomyWindowTests
{
    [DisplayFact]
    public void The_shop_the_sponsor_card_the_x2_row_and_the_test_store_sheet_are_captured_in_English_and_Korean()
    {
        // Both languages run before anything is asserted, so a single failure message lists the
        // faults of the two passes.
        var faults = new List<string>();
        foreach (var (column, language) in new[] { ("en", LanguageCode.English), ("ko", LanguageCode.Korean) })
        {
            faults.AddRange(Capture(column, language));
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The pictures go to the artifacts folder, one subfolder per language, and stay there. The
    /// game's own data goes to a temporary folder that is deleted even when the run throws.
    /// </summary>
    private static List<string> Capture(string _column, int _language)
    {
        var folder = Path.Combine(GameProcess.ArtifactsDirectory(), "economy", _column);
        Directory.CreateDirectory(folder);
        var faults = new List<string>();
        var dataFolder = Directory.CreateTempSubdirectory("pq-economy-window-").FullName;
        try
        {
            faults.AddRange(Run(_column, _language, folder, dataFolder));
        }
        finally
        {
            Directory.Delete(dataFolder, true);
        }

        return faults;
    }

    private static List<string> Run(string _column, int _language, string _folder, string _dataFolder)
    {
        var faults = new List<string>();
        // Preferences live in memory and the clock is set to a given time, so the second language
        // does not inherit the first one's settings and both begin at the same hour.
        var services = new HostServices
        {
            DataDirectory = _dataFolder,
            Preferences = new Platform.Storage.MemoryPreferenceStore(),
            Clock = new FakeDeviceClock(new DateTime(2026, 3, 14, 21, 30, 0)),
            Analytics = new LocalAnalyticsService(null),
            RewardedAds = new LocalRewardedAdsService(),
        };
        using var host = new RaylibHost(new RaylibHostOptions { Title = "Pemblin Quest economy", MaxFrames = 60 * 40 }, services);
        Assert.True(host.Open());
        GameBoot.Start(host);
        if (EventSystem_Manager.Instance is { } events)
        {
            events.SetEvt_Func([]);
            events.Init_Func(2);
        }

        // Set before the first frame runs. The expected texts are functions called only at capture
        // time, so they are looked up after this change.
        UserSystem_Manager.Instance.common.SetLanguage_Func(_language);
        var steps = Steps(host);
        // Pixels cannot tell which words are on show, so the scene is drawn a second time into
        // this recorder, which keeps the texts.
        var recorder = new RecordingRenderer();
        var next = 0;
        var frame = 0;
        // The frame at which the current step is due, or -1 while the step still waits for Ready.
        var captureAt = -1;
        host.PhaseStarting += phase =>
        {
            // The event is raised for other phases too; counting only Updates moves frame on once
            // per update phase.
            if (phase != FramePhase.Updates)
            {
                return;
            }

            frame++;
            // A step that acts at frame 100 with Frames 20 is captured at frame 120.
            if (captureAt >= 0 && frame >= captureAt)
            {
                var step = steps[next];
                // A step without a picture ends here and returns, so the next one is first asked
                // for Ready at the following update. After a picture the code runs on, and the
                // next step may act in the same update, once the canvas is saved.
                if (!step.IsPicture)
                {
                    captureAt = -1;
                    next++;
                    return;
                }

                var path = Path.Combine(_folder, step.Name + ".png");
                host.SaveCanvas(path);
                recorder.BeginFrame();
                RenderPass.Draw(host.Scene, recorder);
                string[] texts = [.. recorder.Texts];
                // Exactly 50 distinct colours still counts as flat; 51 passes.
                if (PngImage.Load(path).DistinctColours() <= 50)
                {
                    faults.Add($"{_column}/{step.Name}: (nearly) flat");
                }

                // The expected text may be part of a longer one, and the comparison is ordinal, so
                // case and spacing must match.
                var expected = step.Text();
                if (!texts.Any(t => t.Contains(expected, StringComparison.Ordinal)))
                {
                    faults.Add($"{_column}/{step.Name}: no \"{expected}\" among: {string.Join(" | ", texts)}");
                }

                captureAt = -1;
                next++;
            }

            // Must come before steps[next] is read below, since next equals the array's length
            // after the last step.
            if (next >= steps.Length)
            {
                host.RequestQuit();
                return;
            }

            // The captureAt check keeps Act to one call per step; without it a step that stays
            // ready would act again at each update and push its capture back.
            if (captureAt < 0 && steps[next].Ready())
            {
                steps[next].Act();
                captureAt = frame + steps[next].Frames;
            }
        };
        host.Run();
        // A step that never became ready, or whose capture was still due when the frame limit
        // ended the loop, is reported by name.
        if (next < steps.Length)
        {
            faults.Add($"{_column}: the window closed at '{steps[next].Name}'");
        }

        return faults;
    }

    private static string Lcz(string _key) => StageUiKit.Lcz(_key);

    private static UI_LobbySystem_Manager Lobby => UI_LobbySystem_Manager.Instance!;

    /// <summary>The title as a first launch shows it, then through the terms into the lobby.</summary>
    private static Step[] ToLobby(RaylibHost _host) =>
    [
        new("title", () => ShownNodes.Find(_host.Scene.Canvas, "UI_Title")?.GetComponent<UI_Title_Script>() is { IsIntroDone: true }, () => { }, 20, () => Lcz("Lo_Terms_Title")),
        new("lobby", () => true, () =>
        {
            // All three calls happen within one update, so each button must already be shown when
            // the call before it returns.
            UI_Escape_Script.Instance.OnEscape_Func();
            ShownNodes.Button(_host.Scene.Canvas, "Btn_Accept").SimulateClick();
            ShownNodes.Button(_host.Scene.Canvas, "Btn_Skip").SimulateClick();
        }, 90, () => Lcz("Lo_Start")),
    ];

    private static Step[] Steps(RaylibHost _host)
    {
        // Filled by the Ready check of result-x2 and used by that step and result-x2-limit, so
        // neither can be moved ahead of the check.
        IngameSystem_Manager? run = null;
        return
        [
            .. ToLobby(_host),
            new("shop-packs", () => true, () => Lobby.uI_BottomMenu_Manager!.OnSelect_Func(UI_BottomTab_Manager.TabType.Shop), 40, () => Lcz("Lo_Shop_NotSold")),
            new("shop-gems", () => true, () =>
            {
                if (ShownNodes.Find(_host.Scene.Canvas, "ShopViewport")?.GetComponent<ScrollView>() is { } scroll)
                {
                    // Sets the scroll position directly; the shop tab must still be open from the
                    // step before.
                    scroll.NormalizedPosition = new System.Numerics.Vector2(0f, 0.45f);
                }
            }, 30, () => Lcz("Lo_Shop_NotSold")),
            new("sponsor-card", () => true, () => AdsSystem_Manager.Instance.OnAds_Func(_ => { }), 90, () => Lcz("Lo_Ads_Sponsor_Close")),
            new("run", () => ((LocalRewardedAdsService)_host.Services.GetRewardedAds()).CurrentCard is null, () =>
            {
                // Runs only after the sponsor card has gone. As the step is no picture, its
                // Lo_Start text is not checked.
                Lobby.uI_BottomMenu_Manager!.OnSelect_Func(UI_BottomTab_Manager.TabType.StageSelect);
                ShownNodes.Button(_host.Scene.Canvas, LobbyTemplates.StartButtonName).SimulateClick();
            }, 30, () => Lcz("Lo_Start")) { IsPicture = false },
            new("result-x2", () => (run = IngameSystem_Manager.Instance) is { GetIngameState: IngameSystem_Manager.IngameState.Play }, () =>
            {
                // Gold and the used count are set before the result opens. With a limit of 5, two
                // used leaves the 3 that the expected text asks for.
                StageSystem_Manager.Instance!.AddRewardGold_Func(1234, true);
                UserSystem_Manager.Instance.userData.userCommonData.resultDoubleCnt = 2;
                run!.resultClass!.Activate_Func(UI_StageResult_Script.IngameResult.Victory);
            }, 60, () => StageUiKit.Lcz("Lo_Result_DoubleLeft", 3, ResultDoubleRule.DailyMax)),
            new("result-x2-limit", () => true, () =>
            {
                // Reuses the same run: the count is raised to the limit, then the result is closed
                // and opened again so that it comes up with the new count.
                UserSystem_Manager.Instance.userData.userCommonData.resultDoubleCnt = ResultDoubleRule.DailyMax;
                run!.resultClass!.Deactivate_Func(false);
                run.resultClass.Activate_Func(UI_StageResult_Script.IngameResult.Defeat);
            }, 60, () => StageUiKit.Lcz("Lo_Result_DoubleLimit", ResultDoubleRule.DailyMax, string.Empty)),

            // The edition sells nothing, so the test store's sheet is shown by the presenter that store uses.
            new("store-sheet", () => true, () =>
            {
                UI_Escape_Script.Instance.OnEscape_Func();
                var product = new PurchaseProduct(new PurchaseProductDefinition("Inapp_Con_Gem_3", PurchaseProductKind.Consumable), "550 Gems", "$4.99", 4.99m, true);
                // Shows the sheet without a purchase behind it; its callback does nothing with the
                // answer.
                new StoreSheetPresenter(ScreenLayers.Get_Func(ScreenLayer.Services)).Present(new StoreSheet(product, (_, _) => { }));
            }, 40, () => Lcz(UI_StoreSheet_Script.LczTestStore)),
        ];
    }

    /// <summary>One picture: its action once it is ready, and <see cref="Frames"/> frames later the capture, which must show <see cref="Text"/>.</summary>
    private sealed record Step(string Name, Func<bool> Ready, Action Act, int Frames, Func<string> Text)
    {
        /// <summary>False for a step that only leads to the next (the loading cover is flat by design).</summary>
        public bool IsPicture { get; init; } = true;
    }
}
