/*
 * Checks how GameSystem_Manager starts a game: the order in which it initialises the listed
 * managers, what becomes of a second start object, and the global state it sets. On a bare
 * HeadlessHost, attaching the manager to a node in the world runs the whole sequence at once,
 * unless isAutoInit is off. Recorder notes its layer calls in a list that several recorders can
 * share, which makes the order across managers visible. Two tests boot a full TestGame instead.
 */
using System.Globalization;
using Game.Testing;
using Platform.Loop;
using Platform.Scene;
using Framework = Pemblin.FrameWork.GameSystem_Manager;

namespace Game.Tests.Foundation;

[Collection("Game")]
public class StartSequenceTests
{
    [Fact]
    public void A_booted_game_opens_on_the_title_and_finds_its_nodes_by_name()
    {
        using var game = TestGame.Boot();
        game.Step();
        Assert.True(game.Find("UI_Title").ActiveInHierarchy);
        // The failed search is for another name, so UI_Title can only be in the message because it
        // lists nodes that do exist.
        Assert.Contains("UI_Title", Assert.Throws<InvalidOperationException>(() => game.Find("No such node")).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_manager_finishes_a_layer_before_any_starts_the_next()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var managers = new[] { new Recorder("a", log), new Recorder("b", log), new Recorder("c", log) };
        // The null slot between a and b has to be passed over without stopping the managers after
        // it.
        var list = new Framework.InitializeData[]
        {
            new(managers[0]), new(null, "empty slot"), new(managers[1]), new(managers[2]),
        };

        Start(host, list);

        Assert.Equal(
            ["a0", "b0", "c0", "a1", "b1", "c1", "a2", "b2", "c2"],
            log);
        Assert.All(managers, m => Assert.Equal([0, 1, 2], m.Layers));
    }

    [Fact]
    public void A_second_start_object_runs_the_layers_and_is_destroyed()
    {
        using var host = new HeadlessHost();
        var first = Start(host, []);
        var secondLog = new List<string>();
        var second = Start(host, [new(new Recorder("late", secondLog))]);

        Assert.Same(first, GameSystem_Manager.Instance);
        // Either state counts as destroyed, since the component may have lost its node by then.
        Assert.True(second.Node is null || second.IsDestroyed);
        // The second object's own managers still get all their layers, although the first object
        // stays the Instance.
        Assert.Equal(["late0", "late1", "late2"], secondLog);
        Assert.False(first.IsDestroyed);
    }

    [Fact]
    public void Without_auto_init_nothing_runs_until_asked()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var node = new Node("start");
        node.SetParent(host.Scene.World);
        var manager = new GameSystem_Manager { isAutoInit = false, iInitDataArr = [new(new Recorder("m", log))] };
        node.AddComponent(manager);
        Assert.Empty(log);
        Assert.Null(GameSystem_Manager.Instance);

        manager.Init_Func();
        Assert.Equal(["m0", "m1", "m2"], log);
        Assert.Same(manager, GameSystem_Manager.Instance);
    }

    [Fact]
    public void An_empty_list_still_sets_up_culture_frame_rate_clock_log_viewer_and_controllers()
    {
        var commaDecimals = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        // With these separators 1234.5 reads "1.234,5", so the test shows the culture being set
        // even on a machine that already runs the invariant one.
        commaDecimals.NumberFormat.NumberDecimalSeparator = ",";
        commaDecimals.NumberFormat.NumberGroupSeparator = ".";
        CultureInfo.CurrentCulture = commaDecimals;
        using var host = new HeadlessHost();
        host.TargetFrameRate = 30;
        var viewer = new Node("log viewer");
        viewer.SetParent(host.Scene.Canvas);
        var controller = new Controller();
        var node = new Node("start");
        node.SetParent(host.Scene.World);
        node.AddComponent(new GameSystem_Manager { logViewerObj = viewer, gameControllerList = [controller] });

        Assert.Equal(CultureInfo.InvariantCulture, CultureInfo.CurrentCulture);
        // CultureInfo compares by name and compare info, which the altered clone shares with the
        // invariant culture. The formatted number is what tells them apart.
        Assert.Equal("1,234.5", 1234.5.ToString("N1", CultureInfo.CurrentCulture));
        Assert.Equal(60, host.TargetFrameRate);
        Assert.True(viewer.IsDestroyed);
        Assert.Equal(1, controller.Calls);
        Assert.True(node.IsPersistent);
        Assert.NotNull(host.Scene.World.Find("TimeSystem_Manager"));
    }

    [Fact]
    public void The_test_game_boots_and_runs_frames()
    {
        using var game = TestGame.Boot();
        Assert.Same(game.Manager, GameSystem_Manager.Instance);
        game.Advance(2f);
        // Two seconds at 60 frames a second, which also shows that booting counts no frames of its
        // own.
        Assert.Equal(120, game.Host.Time.FrameCount);
    }

    private static GameSystem_Manager Start(HeadlessHost host, Framework.InitializeData[] list)
    {
        var node = new Node("start");
        node.SetParent(host.Scene.World);
        // The list is set before the component is attached, because attaching already runs the
        // layers.
        return node.AddComponent(new GameSystem_Manager { iInitDataArr = list });
    }

    private sealed class Recorder(string name, List<string> log) : Framework.IInitializer
    {
        public List<int> Layers { get; } = [];

        public void Init_Func(int _layer)
        {
            Layers.Add(_layer);
            log.Add(name + _layer);
        }
    }

    private sealed class Controller : IGameController
    {
        public int Calls { get; private set; }

        public void Init_Func() => Calls++;
    }
}
