using Game.Testing;
using Pemblin.FrameWork;
using Platform.Loop;
using Platform.Raylib;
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
        Assert.Contains(shots, s => s.Contains("Tuto_Unlock", StringComparison.Ordinal));
        foreach (var shot in shots)
        {
            Assert.True(PngImage.Load(shot).DistinctColours() > 50, $"{shot} is (nearly) flat");
        }
    }

    private static List<string> PlayAndCapture(string folder, string dataFolder, int language)
    {
        var services = WindowServices.For(dataFolder);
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
        private int idle;
        private bool isUtilityShown;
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
                if (box.IsAniPlaying)
                {
                    return false;
                }

                // A line typing out is finished at once: the picture wants the whole line, not the wait.
                if (box.IsTyping)
                {
                    (box.propertyAdapterClass.mainBtnObj!.ActiveSelf ? box.propertyAdapterClass.mainBtn! : box.propertyAdapterClass.typingBtn!).SimulateClick();
                    wait = 2;
                    return false;
                }

                Capture(events, DialogueSystem_Manager.Instance.currentDialogueData!.GetKey);
                var p = box.propertyAdapterClass;
                var answer = Array.Find(p.btnClassArr, b => b.Node is { ActiveSelf: true });
                (p.mainBtnObj!.ActiveSelf ? p.mainBtn! : answer!.Node!.GetComponent<Button>()!).SimulateClick();
                wait = 5;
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
                wait = 10;
                return false;
            }

            if (events.IsActivate)
            {
                return false;
            }

            return Proceed();
        }

        // Between tutorials the player does what the game waits for: opens the lobby, plays the
        // first run's tutorial, starts the next run for the next lobby visit, unlocks the offline
        // reward's group.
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

            if (IngameSystem_Manager.Instance is { isExit: false } ingame)
            {
                bot ??= new StageBot(ingame);
                if (ingame.GetIngameState == IngameSystem_Manager.IngameState.Result && !ingame.isExit)
                {
                    wait = 90;
                    bot = null;
                    ingame.resultClass!.CallBtn_Exit_Func();
                }
                else if (Cleared.Contains("Tuto_Battle1") && ingame.GetIngameState == IngameSystem_Manager.IngameState.Play)
                {
                    // Past the battle's lines nothing in the run is pictured: give it up, with the
                    // gold several runs would bring, so the lobby's tutorials come at once.
                    var wealth = UserSystem_Manager.Instance.wealth;
                    wealth.TryGetItemControl_Func(Pemblin.FrameWork.UserSystem_Manager.WealthControl.Earn, WealthType.Gold, Math.Max(0, 1_000 - wealth.GetQuantity_Func(WealthType.Gold)));
                    ingame.characterSystem_Manager!.OnGiveUp_Func();
                    wait = 10;
                }
                else if (bot.TryChooseTap(true, out var cell))
                {
                    bot.Board.OnTouch_Func(cell.x, cell.y, false);
                }

                return false;
            }

            if (!Cleared.Contains("Tuto_Unlock"))
            {
                // The lobby's turn has passed with no tutorial: the next run brings the next one.
                if (++idle < 60)
                {
                    return false;
                }

                idle = 0;
                var stageSelect = UI_StageSelect_Manager.Instance!;
                if (stageSelect.offlineRewardClass is { IsActivate: true } offline)
                {
                    offline.Deactivate_Func(false);
                }

                if (!stageSelect.GameStart_Func(false))
                {
                    Find(canvas, "Tab_StageSelect")!.GetComponent<Button>()!.SimulateClick();
                }

                wait = 30;
                return false;
            }

            if (!Cleared.Contains("Tuto_AutoHunt"))
            {
                // The offline reward's group, bought by the player on the page the unlock was shown on.
                var name = isUtilityShown ? "Unlock" : "Tab_Utility";
                if (!isUtilityShown)
                {
                    UserSystem_Manager.Instance.wealth.TryGetItemControl_Func(Pemblin.FrameWork.UserSystem_Manager.WealthControl.Earn, WealthType.Gold, 2_000);
                }

                isUtilityShown = true;
                Find(canvas, name)!.GetComponent<Button>()!.SimulateClick();
                wait = 30;
                return false;
            }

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
