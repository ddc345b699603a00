using System.Globalization;
using System.Numerics;
using Platform.Loop;
using Platform.Scene;
using Platform.Ui;
using static GalleryKit;

/// <summary>The three worlds' battle backgrounds scrolling as the hero walks, the camera shake and the boss clips.</summary>
internal sealed class WorldPage : IGalleryPage
{
    // Three worlds stacked on one page above the buttons, each at a little over half its battle size.
    private const float Scale = 0.55f;
    private const float PixelsPerUnit = 1f / WorldBackgroundTemplate.UnitsPerPixel;
    private static readonly float[] GroundY = [505f / PixelsPerUnit, 160f / PixelsPerUnit, -185f / PixelsPerUnit];

    // Shrunk, the layers would end short of the canvas's right edge: move them so they reach past it.
    private static readonly float LeftShift = (620f / PixelsPerUnit) - (WorldBackgroundTemplate.RightEdge * Scale);

    public string Name => "world";

    public string Title => "Worlds";

    public void Build(Node root, GalleryAssets assets)
    {
        var camera = Runtime.Host.Scene.Camera;
        camera.UnitsToCanvas = PixelsPerUnit;

        // The gallery's backdrop covers the world layer, so the backgrounds hang on the canvas where the
        // battle camera would show them; the shake reaches them through the same conversion.
        var rigNode = new Node("GalleryCamera");
        rigNode.SetParent(Runtime.Host.Scene.World);
        root.AddComponent<RigKeeper>().rig = rigNode;
        var cameraClass = rigNode.AddComponent<CameraSystem_Manager>();
        cameraClass.Setup_Func(camera, null);
        cameraClass.Init_Func();

        var worlds = (DataBase_Manager.HasInstance ? DataBase_Manager.Instance : DataBase_Manager.Shipped).GetWorld;
        var bgList = new List<BattleBG_Script>();
        WorldType[] types = [WorldType.Grass, WorldType.Snow, WorldType.Lava];
        for (var i = 0; i < types.Length; i++)
        {
            var data = worlds.dataArr.FirstOrDefault(w => w.worldType == types[i]);
            if (data is null)
            {
                continue;
            }

            var holder = new Node("World_" + types[i]);
            holder.SetParent(root);
            var mirror = holder.AddComponent<CameraMirror>();
            mirror.worldPos = new Vector2(LeftShift, GroundY[i]);
            mirror.scale = Scale;
            mirror.Follow_Func();
            var bg = WorldBackgroundTemplate.Build_Func(holder, data, GameSprites.Atlas, worlds.GetBgAniData_Func(types[i]));
            bg.Activate_Func(0);
            bg.Activate_Func(1, 0f);
            bgList.Add(bg);
            var top = root.InverseTransformPoint(camera.WorldToCanvas(new Vector2(0f, GroundY[i] + (420f / PixelsPerUnit * Scale))));
            var bottomLeft = root is RectNode page ? page.LocalRect.Min.Y : 0f;
            var name = Text(root, "Name_" + types[i], data.Key, 30, top.Y - bottomLeft - 60, 600, 50, 34, Cream, Platform.Text.HorizontalAlign.Left);
            name.OutlineColor = Ink;
            name.OutlineWidth = 3f;
        }

        var card = Card(root, assets, "Battle backgrounds", 60, 40, 960, 440);
        var position = Text(card, "Position", string.Empty, 40, 10, 880, 60, 38, Ink);
        var shake = Button(card, assets, "Shake", "Shake", 40, 90, 270, 100);
        var spawn = Button(card, assets, "BossSpawn", "Boss comes", 345, 90, 270, 100, "button_green");
        var clear = Button(card, assets, "BossClear", "Boss falls", 650, 90, 270, 100);
        var reset = Button(card, assets, "Reset", "Daylight", 40, 220, 270, 100);
        var slower = Button(card, assets, "Slower", "Slower", 345, 220, 270, 100);
        var faster = Button(card, assets, "Faster", "Faster", 650, 220, 270, 100);

        var walker = card.AddComponent<Walker>();
        walker.bgList = bgList;
        walker.label = position;
        shake.Clicked += () => cameraClass.OnShake_Func(2);
        spawn.Clicked += () => bgList.ForEach(bg => bg.PlayAni_Func(BattleBG_Script.BgAniType.BossSpawn));
        clear.Clicked += () => bgList.ForEach(bg => bg.PlayAni_Func(BattleBG_Script.BgAniType.BossClear));
        reset.Clicked += () => bgList.ForEach(bg => bg.Activate_Func(0));
        slower.Clicked += () => walker.speed = MathF.Max(0f, walker.speed - 1f);
        faster.Clicked += () => walker.speed = MathF.Min(12f, walker.speed + 1f);
    }

    /// <summary>Keeps a canvas node where the battle camera shows a world point, at the camera's scale.</summary>
    private sealed class CameraMirror : Behaviour
    {
        public Vector2 worldPos;
        public float scale = 1f;

        public CameraMirror() => WantsUpdate = true;

        public override void Update() => Follow_Func();

        public void Follow_Func()
        {
            var camera = Runtime.Host.Scene.Camera;
            var canvas = camera.WorldToCanvas(worldPos);
            Owner.LocalPosition = Owner.Parent is { } parent ? parent.InverseTransformPoint(canvas) : canvas;
            Owner.LocalScale = new Vector2(camera.UnitsToCanvas * scale);
        }
    }

    /// <summary>The camera rig lives in the world while its page shows and goes with it.</summary>
    private sealed class RigKeeper : Behaviour
    {
        public Node? rig;

        protected override void OnEnable() => rig?.SetActive(true);

        protected override void OnDisable() => rig?.SetActive(false);

        protected override void OnDestroy()
        {
            rig?.Destroy();
            var camera = Runtime.Host.Scene.Camera;
            camera.Follow = null;
            camera.UnitsToCanvas = new Platform.Graphics.Camera().UnitsToCanvas;
        }
    }

    /// <summary>Walks a hero that is never drawn: its position is all the backgrounds follow.</summary>
    private sealed class Walker : Behaviour
    {
        public List<BattleBG_Script> bgList = [];
        public Label? label;
        public float speed = 2f;
        private float pos;
        private int shown = -1;

        public Walker() => WantsUpdate = true;

        public override void Update()
        {
            pos += speed * Runtime.Time.DeltaTime;
            foreach (var bg in bgList)
            {
                bg.OnMove_Func(pos);
            }

            // Only a change of pace rewrites the line: a running distance would cost a string every frame.
            var pace = (int)speed;
            if (label is not null && pace != shown)
            {
                shown = pace;
                label.Text = string.Create(CultureInfo.InvariantCulture, $"The hero walks {pace} m/s");
            }
        }
    }
}
