/*
 * Boots the game on a temporary data folder in a real window and pictures four lobby moments from
 * the frame hook that `host.Run()` drives. Frame 5 clicks through the title; from frame 40 on,
 * each sixtieth frame saves the moment set up last time and then sets up the next one from
 * `Moments`. The schedule is fixed and checks no readiness. Once the window is done, the names,
 * their order and the colour counts of the pictures are checked.
 */
using Game.Testing;
using Platform.Loop;
using Platform.Raylib;
using TestSupport;

namespace Game.Tests.Window;

/// <summary>
/// The lobby in the real window: opened from the title, each tab, and stage select in
/// Japanese, saved for a person to look at; each picture must show more than a flat screen.
/// </summary>
[Collection("Game")]
public sealed class LobbyWindowTests
{
    /// <summary>
    /// The order is part of the test: each action starts from the lobby its predecessor left, and
    /// the final check compares the names in sequence. The lambdas read the managers only when run,
    /// after boot has created them.
    /// </summary>
    private static readonly (string Name, Action Act)[] Moments =
    [
        ("lobby-stage", () => { }),
        ("lobby-upgrade", () => UI_LobbySystem_Manager.Instance!.uI_BottomMenu_Manager!.OnSelect_Func(UI_BottomTab_Manager.TabType.Upgrade)),
        ("lobby-shop", () => UI_LobbySystem_Manager.Instance!.uI_BottomMenu_Manager!.OnSelect_Func(UI_BottomTab_Manager.TabType.Shop)),
        ("lobby-stage-ja", () =>
        {
            UserSystem_Manager.Instance.GetCommon.SetLanguage_Func(Pemblin.FrameWork.LanguageCode.Japanese);
            UI_LobbySystem_Manager.Instance!.uI_BottomMenu_Manager!.OnSelect_Func(UI_BottomTab_Manager.TabType.StageSelect);
        }),
    ];

    private static Platform.Ui.Button FindButton(Platform.Scene.Node _root, string _name)
    {
        // Searches depth first, a child before its own subtree. A node of the right name without a
        // button does not end the search, and inactive nodes are searched too.
        foreach (var child in _root.Children)
        {
            if (child.Name == _name && child.GetComponent<Platform.Ui.Button>() is { } found)
            {
                return found;
            }

            if (TryFind(child, _name) is { } deeper)
            {
                return deeper;
            }
        }

        throw new InvalidOperationException("no button " + _name);
    }

    private static Platform.Ui.Button? TryFind(Platform.Scene.Node _root, string _name)
    {
        // Turns the exception of an empty subtree into null, so that `FindButton` can go on to the
        // next sibling; the two methods call each other down the tree.
        try
        {
            return FindButton(_root, _name);
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    [DisplayFact]
    public void The_lobby_pages_are_captured_in_two_languages()
    {
        var folder = Path.Combine(GameProcess.ArtifactsDirectory(), "lobby");
        Directory.CreateDirectory(folder);
        var dataFolder = Directory.CreateTempSubdirectory("pq-lobby-window-").FullName;
        var shots = new List<string>();
        try
        {
            var services = WindowServices.For(dataFolder);
            using var host = new RaylibHost(new RaylibHostOptions { Title = "Pemblin Quest lobby test", MaxFrames = 60 * 30 }, services);
            Assert.True(host.Open());
            GameBoot.Start(host);
            var frame = 0;
            var next = 0;
            host.PhaseStarting += phase =>
            {
                if (phase != FramePhase.Updates)
                {
                    return;
                }

                frame++;
                if (frame == 5)
                {
                    // Past the title: its intro, the terms, its wait.
                    FindButton(host.Scene.Canvas, "Btn_Skip").SimulateClick();
                    FindButton(host.Scene.Canvas, "Btn_Accept").SimulateClick();
                    FindButton(host.Scene.Canvas, "Btn_Skip").SimulateClick();
                }

                // Each moment is set up, then drawn for a second before its picture is taken.
                if (frame >= 40 && (frame - 40) % 60 == 0)
                {
                    // `next` already points past the moment on screen. Frame 40 only sets up the
                    // first; frame 100 saves it and sets up the second; frame 280 saves the fourth
                    // and quits.
                    if (next > 0)
                    {
                        var path = Path.Combine(folder, Moments[next - 1].Name + ".png");
                        host.SaveCanvas(path);
                        shots.Add(path);
                    }

                    if (next == Moments.Length)
                    {
                        host.RequestQuit();
                        return;
                    }

                    Moments[next++].Act();
                }
            };
            host.Run();
        }
        finally
        {
            Directory.Delete(dataFolder, true);
        }

        // Also catches a run that the frame limit ended early, as its list would be short.
        Assert.Equal(Moments.Select(m => m.Name), shots.Select(Path.GetFileNameWithoutExtension));
        foreach (var shot in shots)
        {
            Assert.True(PngImage.Load(shot).DistinctColours() > 50, $"{shot} is (nearly) flat");
        }
    }
}
