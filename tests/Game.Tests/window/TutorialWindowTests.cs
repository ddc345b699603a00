using Game.Testing;
using Pemblin.FrameWork;
using Platform.Loop;
using Platform.Raylib;
using Platform.Services;
using Platform.Ui;
using TestSupport;

namespace Game.Tests.Window;

/// <summary>
/// The tutorials in the real window, a picture of every line and every highlight as the player
/// meets them, for a person to look at; each must show more than a flat screen.
/// </summary>
[Collection("Game")]
public sealed class TutorialWindowTests
{
    private const int MaxFrames = 60 * 60 * 8;

    [DisplayTheory]
    [InlineData(LanguageCode.English, "en")]
    [InlineData(LanguageCode.Japanese, "ja")]
    public void Every_step_of_every_tutorial_is_captured(int _language, string _code)
    {
        var folder = Path.Combine(GameProcess.ArtifactsDirectory(), "tutorial", _code);
        Directory.CreateDirectory(folder);
        var dataFolder = Directory.CreateTempSubdirectory("pq-tutorial-window-").FullName;
        List<string> shots;
        try
        {
            shots = PlayAndCapture(folder, dataFolder, _language);
        }
        finally
        {
            Directory.Delete(dataFolder, true);
        }

        Assert.Contains(shots, s => s.Contains("Tuto_AutoHunt", StringComparison.Ordinal));
        foreach (var shot in shots)
        {
            Assert.True(PngImage.Load(shot).DistinctColours() > 50, $"{shot} is (nearly) flat");
        }
    }

    private static List<string> PlayAndCapture(string folder, string dataFolder, int language)
    {
        var services = new HostServices
        {
            DataDirectory = dataFolder,
            Preferences = new Platform.Storage.MemoryPreferenceStore(),
            Clock = new FakeDeviceClock(TestGame.DefaultStart),
            Analytics = new LocalAnalyticsService(null),
            RewardedAds = new LocalRewardedAdsService(),
        };
        using var host = new RaylibHost(new RaylibHostOptions { Title = "Pemblin Quest tutorial test", MaxFrames = MaxFrames }, services);
        Assert.True(host.Open());
        GameBoot.Start(host);
        UserSystem_Manager.Instance.common.SetLanguage_Func(language);
        var shots = new List<string>();
        var player = new Player(host, folder, shots);
        host.PhaseStarting += phase =>
        {
            if (phase == FramePhase.Updates && player.Frame())
            {
                host.RequestQuit();
            }
        };
        host.Run();
        return shots;
    }

    /// <summary>Plays as the tutorial asks, one thing a frame, with a picture before each tap.</summary>
    private sealed class Player(RaylibHost host, string folder, List<string> shots)
    {
        private int wait = 30;
        private int shot;
        private bool isUnlocked;
        private StageBot? bot;

        private static List<string> Cleared => UserSystem_Manager.Instance.eventSystem.GetData.clearTutoKeyList;

        /// <summary>One frame of play; true when every tutorial is done and pictured.</summary>
        public bool Frame()
        {
            if (--wait > 0)
            {
                return false;
            }

            var events = EventSystem_Manager.Instance!;
            var box = (UI_Dialogue_Script)DialogueSystem_Manager.Instance!.uiDialogueClass!;
            var focus = UI_Focus_Manager.Instance!;
            if (box is { IsShown: true, IsClosing: false })
            {
                if (box.IsAniPlaying || box.IsTyping)
                {
                    return false;
                }

                Capture(events, DialogueSystem_Manager.Instance.currentDialogueData!.GetKey);
                var p = box.propertyAdapterClass;
                var answer = Array.Find(p.btnClassArr, b => b.Node is { ActiveSelf: true });
                (p.mainBtnObj!.ActiveSelf ? p.mainBtn! : answer!.Node!.GetComponent<Button>()!).SimulateClick();
                wait = 20;
                return false;
            }

            if (focus.IsActivate && events.IsActivate)
            {
                if (focus.IsAppearing)
                {
                    return false;
                }

                Capture(events, "focus");
                focus.CallBtn_Func();
                wait = 30;
                return false;
            }

            if (events.IsActivate)
            {
                return false;
            }

            return Proceed();
        }

        // Between tutorials the player does what the game waits for: opens the lobby, plays the
        // run out, unlocks the offline reward's group.
        private bool Proceed()
        {
            var canvas = host.Scene.Canvas;
            if (UI_LobbySystem_Manager.Instance is { IsActivate: false } && IngameSystem_Manager.Instance is null)
            {
                // Through the title as a player goes: past the intro, the terms, the wait.
                (Find(canvas, "Btn_Accept") ?? Find(canvas, "Btn_Skip"))?.GetComponent<Button>()?.SimulateClick();
                wait = 30;
                return false;
            }

            if (IngameSystem_Manager.Instance is { } ingame && !Cleared.Contains("Tuto_Upgrade"))
            {
                bot ??= new StageBot(ingame);
                if (ingame.GetIngameState == IngameSystem_Manager.IngameState.Result && !ingame.isExit)
                {
                    wait = 90;
                    ingame.resultClass!.CallBtn_Exit_Func();
                }
                else if (bot.TryChooseTap(true, out var cell))
                {
                    bot.Board.OnTouch_Func(cell.x, cell.y, false);
                }

                return false;
            }

            if (Cleared.Contains("Tuto_Upgrade") && !isUnlocked)
            {
                isUnlocked = true;
                var upgrade = UserSystem_Manager.Instance.upgrade;
                UserSystem_Manager.Instance.wealth.TryGetItemControl_Func(Pemblin.FrameWork.UserSystem_Manager.WealthControl.Earn, WealthType.Gold, 5_000);
                upgrade.TryUnlockNextGroup_Func(UpgradeCategory.Utility, out _, out _);
                EventSystem_Manager.Instance!.OnBegin_OpUpgradeUnlock_Func(UpgradeCategory.Utility, upgrade.GetUpgradeCategoryUnlockLv_FUnc(UpgradeCategory.Utility));
                wait = 30;
                return false;
            }

            if (Cleared.Contains("Tuto_AutoHunt"))
            {
                if (shot > 0 && !shots[^1].EndsWith("after.png", StringComparison.Ordinal))
                {
                    var path = Path.Combine(folder, $"{shot++:00}_after.png");
                    host.SaveCanvas(path);
                    shots.Add(path);
                    wait = 10;
                    return false;
                }

                return true;
            }

            return false;
        }

        private void Capture(EventSystem_Manager _events, string _what)
        {
            var path = Path.Combine(folder, $"{shot++:00}_{_events.currentGroupClass?.GetEventKey}_{_events.currentStepID}_{_what}.png");
            host.SaveCanvas(path);
            shots.Add(path);
        }

        private static Platform.Scene.Node? Find(Platform.Scene.Node _root, string _name)
        {
            foreach (var child in _root.Children)
            {
                if (child.ActiveInHierarchy && child.Name == _name)
                {
                    return child;
                }

                if (Find(child, _name) is { } found)
                {
                    return found;
                }
            }

            return null;
        }
    }
}
