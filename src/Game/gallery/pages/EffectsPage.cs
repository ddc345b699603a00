using System.Numerics;
using Pemblin.Effect;
using Platform.Graphics;
using Platform.Loop;
using Platform.Scene;
using Platform.Tweening;
using static GalleryKit;

/// <summary>
/// Every effect on request: the board's effects on a small board, the battle effects on a strip of
/// the world layer seen through a window in the page. Everything plays when the page opens and
/// again every two seconds, for anyone watching and for stills of the page.
/// </summary>
internal sealed class EffectsPage : IGalleryPage
{
    public string Name => "effects";

    public string Title => "Effects";

    public void Build(Node root, GalleryAssets assets)
    {
        var pools = PoolingSystem_Manager.Instance;
        if (pools is null)
        {
            // The gallery boots no game: the pools come up on their own, without the tables.
            pools = new PoolingSystem_Manager();
            pools.Init_Func(0);
        }

        var boardCard = Card(root, assets, "Board effects", 40, 820, 1000, 740);
        var board = Picture(boardCard, "Board", assets.Sprite("white"), 200, 190, 600, 400, new Color(40, 34, 80)).Owner;
        string[] tiles = ["tile_red", "tile_blue", "tile_green", "tile_yellow"];
        for (var i = 0; i < 24; i++)
        {
            var (x, y) = (i % 6, i / 6);
            if ((x + y) % 3 != 1)
            {
                Picture(board, "Tile" + i, assets.Sprite(tiles[(x * 7 + y) % 4]), (x * 100) + 6, (y * 100) + 6, 88, 88);
            }
        }

        // Below the board card the page stays open onto the world layer, where the battle plays.
        var battleCard = Picture(root, "Battle effects", assets.Sprite("panel"), 40, 0, 1000, 170).Owner;
        var heading = Text(root, "Battle heading", "Battle effects", 70, 720, 900, 60, 40, Cream, Platform.Text.HorizontalAlign.Left);
        heading.ShadowColor = new Color(0, 0, 0, 140);
        heading.ShadowOffset = new Vector2(3, -4);
        var stage = new WorldStage_Script { hiddenTrf = root.Parent?.Find("Background") };
        root.AddComponent(stage);
        stage.Build(assets);

        var hero = stage.heroTrf!;
        Vector2 Cell(int x, int y) => new((x * 100) + 50, (y * 100) + 50);
        (string Caption, Action Play)[] plays =
        [
            ("Tile match", () => BoardEffects.ShowTileMatch_Func(board, Cell(1, 1))),
            ("Heal (UI)", () => Effect_UI.Activate_Func(EffectType.Heal, board, Cell(4, 0))),
            ("Double match", () => BoardEffects.ShowDoubleMatch_Func(board, Cell(3, 2))),
            ("Tile pop", () => PlayOnBoard(EffectKey.TileMatch, board, Cell(5, 3))),
            ("Heal", () => Effect_Script.Activate_Func(EffectKey.Heal, hero, true)),
            ("Counter", () => Effect_Script.Activate_Func(EffectKey.Counter, hero.Position + new Vector2(0.4f, 0.7f), true)),
        ];
        for (var i = 0; i < plays.Length; i++)
        {
            var onBoard = i < 4;
            var parent = onBoard ? boardCard : battleCard;
            var column = onBoard ? i : i - 4;
            var width = onBoard ? 220 : 300;
            var x = onBoard ? 30 + (column * 240) : 170 + (column * 360);
            var button = Button(parent, assets, plays[i].Caption, plays[i].Caption, x, 30, width, 110, onBoard ? "button" : "button_green");
            button.Clicked += plays[i].Play;
        }

        stage.playAllDel = () =>
        {
            foreach (var (_, play) in plays)
            {
                play();
            }
        };
    }

    /// <summary>A board effect hung under the board and played at the cell, as the board plays the double match.</summary>
    private static void PlayOnBoard(EffectKey key, Node board, Vector2 at)
    {
        if (Effect_Script.Spawn_Func(key) is { } effect)
        {
            effect.Owner.SetParent(board);
            effect.Activate_Func(at);
        }
    }

    /// <summary>
    /// The world strip behind the battle card's window: the gallery's backdrop is put away while
    /// the page shows, and the stand-in hero and its ground live in the world layer.
    /// </summary>
    internal sealed class WorldStage_Script : Behaviour
    {
        public Node? hiddenTrf;
        public Node? heroTrf;
        public Action? playAllDel;

        private Node? worldTrf;
        private int frames;

        public void Build(GalleryAssets assets)
        {
            WantsUpdate = true;
            worldTrf = new Node("EffectsStage");
            worldTrf.SetParent(Runtime.Host.Scene.World);
            var camera = Runtime.Host.Scene.Camera;
            camera.Position = Vector2.Zero;
            camera.Follow = null;

            // The open part of the page: canvas 40…1040 across, 180…980 up (the page starts 180 up).
            var centre = camera.CanvasToWorld(new Vector2(540, 580));
            Sprite(worldTrf, "Backdrop", assets.Sprite("white"), camera.CanvasToWorld(new Vector2(540, 960)), new Vector2(10.8f, 19.2f), new Color(58, 52, 102), -30);
            Sprite(worldTrf, "Sky", assets.Sprite("white"), centre, new Vector2(10f, 8f), new Color(96, 150, 214), -20);
            Sprite(worldTrf, "Ground", assets.Sprite("white"), centre - new Vector2(0, 1.6f), new Vector2(10f, 1.2f), new Color(84, 164, 80), -10);
            heroTrf = new Node("Hero");
            heroTrf.SetParent(worldTrf);
            heroTrf.Position = centre + new Vector2(-2.5f, -1.0f);
            var body = new Node("Body") { LocalPosition = new Vector2(0, 0.6f) };
            body.SetParent(heroTrf);
            var slime = body.AddComponent(new SpriteRenderer { Sprite = assets.Sprite("slime_0") });
            slime.UnitsPerTexel = 1.2f / MathF.Max(1f, slime.Sprite!.Size.Y);
            Tweens.Move(heroTrf, heroTrf.Position + new Vector2(5f, 0), 2.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }

        public override void Update()
        {
            // Longer than the longest effect, so each replay finds its pools warm.
            if (++frames % 120 == 2)
            {
                playAllDel?.Invoke();
            }
        }

        protected override void OnEnable() => hiddenTrf?.SetActive(false);

        protected override void OnDisable()
        {
            // Put away before the page's nodes go, so the board's effects return to their pools
            // instead of being destroyed with the board.
            Effect_Script.DeactivateAll_Func();
            hiddenTrf?.SetActive(true);
        }

        protected override void OnDestroy()
        {
            base.OnDestroy();
            worldTrf?.Destroy();
        }

        private static SpriteRenderer Sprite(Node parent, string name, Sprite sprite, Vector2 at, Vector2 size, Color color, int order)
        {
            var node = new Node(name);
            node.SetParent(parent);
            node.Position = at;
            node.LocalScale = size / sprite.Size;
            return node.AddComponent(new SpriteRenderer { Sprite = sprite, Color = color, SortingOrder = order });
        }
    }
}
