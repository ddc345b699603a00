/*
 * Steps a headless host with a recording renderer and checks the draw commands left by one frame:
 * the order of sprites and canvas, and the nesting of mask clips. The camera test runs no frame
 * and only compares coordinate conversions. The sprites all share one texture, so the helper that
 * builds them puts their identity into the red channel, and the assertions read it back.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Loop;
using Platform.Scene;
using Platform.Ui;

namespace Platform.Tests.Graphics;

public sealed class RenderPassTests : IDisposable
{
    private readonly HeadlessHost host = new() { Recorder = new RecordingRenderer() };
    private readonly Texture page = Texture.FromPixels("page", 4, 4, new byte[64]);

    public void Dispose() => host.Dispose();

    [Fact]
    public void World_sprites_draw_by_sorting_order_then_scene_order_through_the_camera_and_before_the_canvas()
    {
        Sprite("back", 5, new Vector2(1, 0));
        Sprite("front", 10, Vector2.Zero);
        Sprite("also back", 5, Vector2.Zero);
        var ui = new RectNode("Ui");
        ui.SetParent(host.Scene.Canvas);
        ui.AddComponent<Image>();
        host.Scene.Camera.Position = new Vector2(1, 0);

        host.Step();

        var draws = host.Recorder!.Commands.Where(c => c.Kind == DrawKind.Triangles).ToList();
        // "back" and "also back" tie at order 5 and keep the order they were added in; "front"
        // follows with 10. The canvas image does not draw from "page", so it maps to null and has
        // to come last.
        Assert.Equal(["back", "also back", "front", null], draws.Select(d => d.Text == "page" ? NameAt(d) : null));
        // The camera stands at x = 1, exactly where "back" is, so that sprite lands in the middle
        // of the 1080-wide canvas.
        Assert.Equal(540f, draws[0].Bounds.Center.X, 1);

        string NameAt(DrawCommand d) => d.Color.R switch { 1 => "back", 2 => "front", _ => "also back" };
    }

    [Fact]
    public void Nested_masks_push_and_pop_in_order()
    {
        var outer = new RectNode("Outer").Place(Vector2.Zero, new Vector2(500, 500), Vector2.Zero, Vector2.Zero);
        outer.SetParent(host.Scene.Canvas);
        outer.AddComponent<Mask>();
        var inner = new RectNode("Inner").Place(Vector2.Zero, new Vector2(100, 100), new Vector2(50, 50), Vector2.Zero);
        inner.SetParent(outer);
        inner.AddComponent<Mask>();
        inner.AddComponent<Image>();

        host.Step();

        // With the inner image's triangles filtered out, two clips in a row show that the inner
        // mask opens before the outer one closes.
        var kinds = host.Recorder!.Commands.Select(c => c.Kind).Where(k => k != DrawKind.Triangles).ToArray();
        Assert.Equal([DrawKind.Clip, DrawKind.Clip, DrawKind.Unclip, DrawKind.Unclip], kinds);
    }

    [Fact]
    public void The_camera_converts_world_canvas_and_window_both_ways()
    {
        var camera = new Camera { Position = new Vector2(2, 1), UnitsToCanvas = 100 };
        camera.SetWindowMapping(0.5f, new Vector2(100, 0), 1920);

        Assert.Equal(new Vector2(540, 960), camera.WorldToCanvas(new Vector2(2, 1)));
        // Window y runs down while canvas y runs up: x = 100 + 1080 × 0.5 = 640, y = (1920 − 960)
        // × 0.5 = 480.
        Assert.Equal(new Vector2(640, 480), camera.CanvasToWindow(new Vector2(1080, 960)));
        var world = new Vector2(-3.5f, 7.25f);
        var back = camera.WindowToWorld(camera.WorldToWindow(world));
        Assert.Equal(world.X, back.X, 4);
        Assert.Equal(world.Y, back.Y, 4);
    }

    private void Sprite(string name, int order, Vector2 at)
    {
        var node = new Node(name) { Position = at };
        node.SetParent(host.Scene.World);
        var s = node.AddComponent<SpriteRenderer>();
        s.Sprite = new Sprite(name, page, new Rect(0, 0, 4, 4));
        s.SortingOrder = order;
        s.UnitsPerTexel = 0.25f;
        s.Color = new Color((byte)(name == "back" ? 1 : name == "front" ? 2 : 3), 0, 0);
    }
}
