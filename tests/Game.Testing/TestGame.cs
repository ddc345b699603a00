using System.Numerics;
using Pemblin;
using Platform.Graphics;
using Platform.Loop;
using Platform.Scene;
using Platform.Services;
using Platform.Storage;
using Platform.Ui;

namespace Game.Testing;

/// <summary>
/// The whole game booted headless: real start sequence, a fake device clock, a seeded random
/// source. Tests step frames or advance time; the wall clock is never read.
/// </summary>
public sealed class TestGame : IDisposable
{
    public static readonly DateTime DefaultStart = new(2026, 3, 14, 10, 0, 0);

    private TestGame(HeadlessHost host, FakeDeviceClock clock, GameSystem_Manager manager)
    {
        Host = host;
        Clock = clock;
        Manager = manager;
    }

    public HeadlessHost Host { get; }

    public FakeDeviceClock Clock { get; }

    public GameSystem_Manager Manager { get; }

    /// <summary>The preference store this game saves into; pass it to the next boot to restart on the same save.</summary>
    public IPreferenceStore Store => Host.Services.GetPreferences();

    public RecordingRenderer Screen => Host.Recorder ??= new RecordingRenderer();

    /// <summary>
    /// Boots a new game; the statics of any earlier game are left behind with its host. The game
    /// runs on the shipped data unless given its own (<see cref="TestData.With"/>).
    /// </summary>
    /// <remarks>
    /// The tutorial stays out of the way (no events at all) unless <paramref name="tutorials"/> asks
    /// for it, so a test of a screen is not met by the tutorial's first highlight. Purchases go
    /// through the local test store unless <paramref name="testStore"/> is false, which gives the
    /// edition's own service (nothing sold for money).
    /// </remarks>
    public static TestGame Boot(DateTime? localStart = null, int seed = 1234, HostServices? services = null, IPreferenceStore? store = null, DataBase_Manager? data = null, bool tutorials = false, bool testStore = true)
    {
        var clock = new FakeDeviceClock(localStart ?? DefaultStart);
        services ??= new HostServices();
        services.Clock = clock;

        // Nothing a test boots may touch the player's real data folder.
        services.Preferences = store ?? services.Preferences ?? new MemoryPreferenceStore();
        services.Analytics ??= new LocalAnalyticsService(null);
        services.RewardedAds ??= new LocalRewardedAdsService();
        services.Locale ??= new FixedDeviceLocale(10);
        services.UseTestStore = testStore;
        Random_C.Reseed(seed);
        var host = new HeadlessHost(services);
        try
        {
            var manager = GameBoot.Start(host, data);
            if (!tutorials && EventSystem_Manager.Instance is { } events)
            {
                events.SetEvt_Func([]);
                events.Init_Func(2);
            }

            return new TestGame(host, clock, manager);
        }
        catch
        {
            // A boot that throws leaves no running game on the test thread for the next test to find.
            host.Dispose();
            throw;
        }
    }

    /// <summary>Runs frames of 1/60 s; the device clock moves with them.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(Host.FrameSeconds));
            Host.Step();
        }
    }

    /// <summary>Runs as many frames as cover <paramref name="seconds"/>.</summary>
    public void Advance(float seconds) => Step((int)MathF.Ceiling((seconds / Host.FrameSeconds) - 1e-4f));

    /// <summary>Steps until the condition holds; fails after <paramref name="maxFrames"/> frames.</summary>
    public void RunUntil(Func<bool> condition, int maxFrames, string what)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return;
            }

            Step();
        }

        if (!condition())
        {
            throw new TimeoutException($"'{what}' did not happen within {maxFrames} frames");
        }
    }

    /// <summary>
    /// Clicks through the title as a player does: skips the intro, accepts the terms on a first
    /// launch and skips the wait; the lobby is open when it returns.
    /// </summary>
    public void PassTitle()
    {
        var title = Find("UI_Title").GetComponent<UI_Title_Script>() ?? throw new InvalidOperationException("the title has no script");
        Tap("Btn_Skip");
        if (!UserSystem_Manager.Instance.common.IsTermsAgreed())
        {
            Tap("Btn_Accept");
        }

        Tap("Btn_Skip");
        RunUntil(() => title.IsLeft, 10, "the title opens the lobby");
    }

    /// <summary>The texts the screen shows now, in draw order: the scene drawn once into the recording renderer, no time passing.</summary>
    public IReadOnlyList<string> VisibleTexts()
    {
        Screen.BeginFrame();
        RenderPass.Draw(Host.Scene, Screen);
        return [.. Screen.Texts];
    }

    /// <summary>The active node of that name, on the canvas first, then in the world; fails naming what is there.</summary>
    public Node Find(string name)
    {
        var found = FindActive(Host.Scene.Canvas, name) ?? FindActive(Host.Scene.World, name);
        if (found is not null)
        {
            return found;
        }

        var names = new List<string>();
        CollectActiveNames(Host.Scene.Canvas, names);
        throw new InvalidOperationException($"no active node named '{name}'; the canvas shows: {string.Join(", ", names)}");
    }

    /// <summary>The active node of that name, on the canvas first, then in the world; null when none is shown.</summary>
    public Node? TryFind(string name) => FindActive(Host.Scene.Canvas, name) ?? FindActive(Host.Scene.World, name);

    /// <summary>Taps the button on the active node of that name; fails when it has none or the tap does not click it.</summary>
    public void Tap(string name) =>
        Tap(Find(name).GetComponent<Button>() ?? throw new InvalidOperationException($"the node '{name}' has no button"));

    /// <summary>Taps the middle of the button, the way a player would; fails when something covers it or it does not take taps.</summary>
    public void Tap(Button button)
    {
        if (!TryTap(button))
        {
            throw new InvalidOperationException($"tapping '{button.Node?.Name}' did not click it: it is covered, hidden or not interactable");
        }
    }

    /// <summary>Taps the middle of the button; whether it clicked (false when covered, hidden or not interactable).</summary>
    public bool TryTap(Button button)
    {
        var node = button.Node as RectNode ?? throw new InvalidOperationException($"'{button.Node?.Name}' is not on the canvas");
        var clicked = false;
        void OnClick() => clicked = true;
        button.Clicked += OnClick;
        try
        {
            TapAt(node.WorldBounds.Center);
        }
        finally
        {
            button.Clicked -= OnClick;
        }

        return clicked;
    }

    /// <summary>
    /// Turns the wheel over the list until the button lies wholly inside its viewport, then taps it;
    /// fails when the wheel never brings it there.
    /// </summary>
    public void ScrollAndTap(Button button, RectNode viewport)
    {
        var node = (RectNode)button.Node!;
        for (var i = 0; i < 200; i++)
        {
            var bounds = node.WorldBounds;
            var view = viewport.WorldBounds;
            if (bounds.Y >= view.Y && bounds.Y + bounds.Height <= view.Y + view.Height)
            {
                Tap(button);
                return;
            }

            // Wheel down (negative) brings what is below into view.
            Host.TurnWheel(bounds.Y < view.Y ? -1f : 1f, view.Center);
            Step();
        }

        throw new InvalidOperationException($"the wheel never brought '{node.Name}' into its list");
    }

    /// <summary>A press and a release at a canvas point, a frame each.</summary>
    public void TapAt(Vector2 canvasPoint)
    {
        Host.PressPointer(canvasPoint);
        Step();
        Host.ReleasePointer();
        Step();
    }

    public void Dispose() => Host.Dispose();

    private static Node? FindActive(Node root, string name)
    {
        var queue = new Queue<Node>();
        queue.Enqueue(root);
        while (queue.TryDequeue(out var node))
        {
            if (!node.ActiveInHierarchy)
            {
                continue;
            }

            if (node.Name == name)
            {
                return node;
            }

            foreach (var child in node.Children)
            {
                queue.Enqueue(child);
            }
        }

        return null;
    }

    private static void CollectActiveNames(Node node, List<string> names)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        names.Add(node.Name);
        foreach (var child in node.Children)
        {
            CollectActiveNames(child, names);
        }
    }
}
