using System.Numerics;
using Platform.Graphics;
using Platform.Scene;
using Platform.Tweening;
using static GalleryKit;

/// <summary>
/// Sprite materials on world-layer sprites seen through the camera: plain, hit tint, outline,
/// dissolve (its progress tweened back and forth) and grayscale.
/// </summary>
internal sealed class ShadersPage : IGalleryPage
{
    public string Name => "shaders";

    public string Title => "Shaders";

    public void Build(Node root, GalleryAssets assets)
    {
        var host = Platform.Loop.Runtime.Host;
        var camera = host.Scene.Camera;
        camera.Position = Vector2.Zero;
        camera.UnitsToCanvas = 100f;
        camera.ViewportCenter = new Vector2(540, 960);

        var world = new Node("ShaderSamples");
        world.SetParent(host.Scene.World);
        root.AddComponent<WorldPartner>().Partner = world;

        // The world layer is drawn under the canvas, so the page's own backdrop lives in the world too.
        var backdrop = new Node("Backdrop") { LocalScale = new Vector2(1.4f, 2.3f) };
        backdrop.SetParent(world);
        var back = backdrop.AddComponent<SpriteRenderer>();
        back.Sprite = assets.Sprite("white");
        back.Color = new Color(70, 96, 140);
        back.SortingOrder = -10;
        if (root.Parent?.Find("Background") is { } canvasBackground)
        {
            canvasBackground.SetActive(false);
            root.GetComponent<WorldPartner>()!.Restore = canvasBackground;
        }

        var tint = Material.HitTint(new Color(255, 60, 60), 0.7f);
        var outline = Material.Outline(new Color(255, 230, 90), 4f);
        var dissolve = Material.Dissolve(seed: 3.7f, progress: 0.45f);
        var gray = Material.Grayscale();
        (string Name, Material? Material, Vector2 At)[] samples =
        [
            ("plain", null, new Vector2(-2.6f, 4.2f)),
            ("hit tint", tint, new Vector2(2.6f, 4.2f)),
            ("outline", outline, new Vector2(-2.6f, -0.3f)),
            ("dissolve", dissolve, new Vector2(2.6f, -0.3f)),
            ("grayscale", gray, new Vector2(0f, -4.8f)),
        ];
        foreach (var (name, material, at) in samples)
        {
            var node = new Node(name) { LocalPosition = at, LocalScale = new Vector2(2.4f) };
            node.SetParent(world);
            var sprite = node.AddComponent<SpriteRenderer>();
            sprite.Sprite = assets.Sprite("slime_0");
            // The slime is drawn at four times the texels it once had; a quarter the units per
            // texel keeps it the same size in the world, only sharper.
            sprite.UnitsPerTexel = 0.0025f;
            sprite.Material = material;
            // The page root starts above the footer; labels sit just under each sprite's feet.
            var canvasAt = camera.WorldToCanvas(at) - new Vector2(200, 180 + 80);
            Text(root, name, name, canvasAt.X, canvasAt.Y, 400, 70, 44, Cream);
        }

        Tweens.To(() => dissolve.DissolveProgress, v => dissolve.DissolveProgress = v, 0.65f, 2f, world)
            .From(0.3f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        Tweens.To(() => tint.Amount, v => tint.Amount = v, 0.55f, 0.6f, world)
            .From(0.9f).SetEase(Ease.OutQuad).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>Takes the world-layer samples away with the page.</summary>
    internal sealed class WorldPartner : Platform.Scene.Component
    {
        public Node? Partner { get; set; }

        public Node? Restore { get; set; }

        protected override void OnDestroy()
        {
            Partner?.Destroy();
            Restore?.SetActive(true);
        }
    }
}
