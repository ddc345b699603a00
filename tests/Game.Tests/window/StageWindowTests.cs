/*
 * Plays two stages with a bot in one real window and pictures seven moments on the way, from the
 * first match to the defeat. Each frame the hook in `PlayAndCapture` saves a picture that is due,
 * asks `Moments` whether the next one has begun, and lets the bot tap. When the victory picture is
 * saved, the hook leaves the result and starts the second stage, which the bot plays to lose. The
 * test then checks the pictures' names, order and colours.
 */
using Game.Testing;
using Platform.Loop;
using Platform.Raylib;
using TestSupport;

namespace Game.Tests.Window;

/// <summary>
/// A run in the real window: the bot picks the cells and the board takes them, and the canvas is
/// saved at each moment of the run for a person to look at; each picture must show more than a flat screen.
/// </summary>
[Collection("Game")]
public sealed class StageWindowTests
{
    /// <summary>
    /// 21,600 frames, six minutes at 60 a second, for both runs together. Reaching it leaves the
    /// list of pictures short, which the name check reports.
    /// </summary>
    private const int MaxFrames = 60 * 60 * 6;

    [DisplayFact]
    public void A_won_first_stage_and_a_lost_second_one_are_captured_at_each_moment()
    {
        var folder = Path.Combine(GameProcess.ArtifactsDirectory(), "stage");
        Directory.CreateDirectory(folder);
        var shots = new List<string>();
        var dataFolder = Directory.CreateTempSubdirectory("pq-stage-window-").FullName;
        try
        {
            PlayAndCapture(folder, dataFolder, shots);
        }
        finally
        {
            Directory.Delete(dataFolder, true);
        }

        Assert.Equal(Moments.Names, shots.Select(Path.GetFileNameWithoutExtension));
        foreach (var shot in shots)
        {
            var image = PngImage.Load(shot);
            Assert.True(image.DistinctColours() > 50, $"{shot} is (nearly) flat");
        }
    }

    private static void PlayAndCapture(string folder, string dataFolder, List<string> shots)
    {
        var services = WindowServices.For(dataFolder);
        using var host = new RaylibHost(new RaylibHostOptions { Title = "Pemblin Quest stage test", MaxFrames = MaxFrames }, services);
        Assert.True(host.Open());
        GameBoot.Start(host);
        var bot = new StageBot(StageRun.Play_Func(host, 0));
        var moments = new Moments(bot);
        var frame = 0;
        string? pending = null;
        var pendingAt = 0;
        var isSecondRun = false;

        host.PhaseStarting += phase =>
        {
            if (phase != FramePhase.Updates)
            {
                return;
            }

            frame++;
            // A moment reached at frame 100 with a delay of 20 is saved at frame 120. The slot is
            // then free, so the next moment can be taken in the same frame.
            if (pending is not null && frame >= pendingAt)
            {
                // The canvas still holds the last drawn frame.
                var path = Path.Combine(folder, pending + ".png");
                host.SaveCanvas(path);
                shots.Add(path);
                pending = null;
            }

            if (pending is null && moments.TryNext(out var name, out var delay))
            {
                pending = name;
                pendingAt = frame + delay;
            }

            // Waits for the saved victory picture, since leaving the result earlier would take it
            // off the screen. `isSecondRun` keeps the exit from being called again while the state
            // still reads as a result.
            if (!isSecondRun && bot.Ingame.GetIngameState == IngameSystem_Manager.IngameState.Result && shots.Any(s => s.EndsWith("result-victory.png", StringComparison.Ordinal)))
            {
                isSecondRun = true;
                bot.Ingame.resultClass!.CallBtn_Exit_Func();
                // The second run starts a second later on the same `Ingame` object, so the bot and
                // `moments` carry on unchanged. `IsLosing` is set only here, which turns the bot's
                // choice from winning to losing.
                Pemblin.Coroutine_C.Invoke_Func(() =>
                {
                    UserSystem_Manager.Instance.stage.SetStageID_Func(1);
                    bot.Ingame.exitDel = null;
                    StageRun.Start_Func(bot.Ingame, 1);
                    moments.IsLosing = true;
                }, 1f);
            }

            if (bot.TryChooseTap(!moments.IsLosing, out var cell))
            {
                bot.Board.OnTouch_Func(cell.x, cell.y, false);
            }

            // `IsDone` turns true as soon as the last moment is handed out, before its delay has
            // passed, so the pending picture must be saved first.
            if (moments.IsDone && pending is null)
            {
                host.RequestQuit();
            }
        };
        host.Run();
    }

    /// <summary>The moments worth a picture, in the order a run reaches them, each a few frames after it begins.</summary>
    private sealed class Moments(StageBot _bot)
    {
        public static readonly string[] Names = ["match", "battle", "boss-warning", "boss", "result-victory", "revival", "result-defeat"];

        private int next;

        public bool IsLosing { get; set; }

        public bool IsDone => next >= Names.Length;

        public bool TryNext(out string _name, out int _delay)
        {
            _name = string.Empty;
            _delay = 0;
            // `IsDone` is tested first because `Names[next]` would be out of range after the last
            // moment. The index moves only on success, so moments are taken strictly in the order
            // of `Names`.
            if (IsDone || !Reached(Names[next], out _delay))
            {
                return false;
            }

            _name = Names[next++];
            return true;
        }

        private bool Reached(string _moment, out int _delay)
        {
            var ingame = _bot.Ingame;
            var state = ingame.GetIngameState;
            _delay = 20;
            switch (_moment)
            {
                case "match":
                    return ingame.GetPhaseType == IngameSystem_Manager.PhaseType.Match && ingame.GetCombo >= 4;
                case "battle":
                    _delay = 45;
                    return ingame.IsBattlePhase;
                case "boss-warning":
                    _delay = 40;
                    return state == IngameSystem_Manager.IngameState.BossWarning;
                case "boss":
                    _delay = 60;
                    return state == IngameSystem_Manager.IngameState.Play && ingame.stageSystem_Manager.isBossSpawned;
                case "result-victory":
                    _delay = 40;
                    return ingame.runResult == UI_StageResult_Script.IngameResult.Victory && state == IngameSystem_Manager.IngameState.Result;
                case "revival":
                    _delay = 30;
                    return UI_Revival_Manager.Instance is { IsActivate: true };
                default:
                    _delay = 40;
                    // The last moment, the defeat, needs a push: once the revival offer's wait
                    // time has run down to zero, it is dismissed here. This branch is polled only
                    // after the revival picture is saved, so the offer is not closed too early.
                    if (UI_Revival_Manager.Instance is { IsActivate: true, waitTime: <= 0f } open)
                    {
                        open.CallBtn_Dim_Func();
                    }

                    return ingame.runResult == UI_StageResult_Script.IngameResult.Defeat;
            }
        }
    }
}
