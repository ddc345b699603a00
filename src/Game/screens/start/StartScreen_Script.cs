/*
 * Shows the game's name over a turning, pulsing ring of tiles, with a Play button that leads to
 * the lobby. Create adds the script to a new node, tries the sprite art, falls back to a text
 * title when that gives no logo, and then adds the button. While the screen is enabled, a routine
 * advances the shared spin and pulse; Place applies them to the sprite nodes, or Draw paints plain
 * shapes from the same two values when there are no sprites.
 */
using System.Collections;
using System.Numerics;
using Pemblin;
using Platform.Graphics;
using Platform.Loop;
using Platform.Scene;
using Platform.Text;
using Platform.Ui;

/// <summary>
/// The first screen until the title screen exists: the game's name over a ring of tiles that
/// turns and pulses, driven by a routine, so a glance shows the loop and drawing are alive.
/// </summary>
public sealed class StartScreen_Script : Behaviour, IDrawable
{
    private static readonly Color Background = new(58, 52, 102);
    private static readonly Color TitleColor = new(255, 236, 160);
    private static readonly Color[] TileColors =
    [
        new(232, 72, 72), new(248, 160, 56), new(246, 214, 72), new(92, 196, 96),
        new(72, 160, 232), new(150, 104, 220), new(236, 120, 190), new(70, 70, 84),
    ];

    /// <summary>
    /// Same length as TileColors, so both versions of the ring space their tiles 360 / 8 = 45
    /// degrees apart. One name missing from the board atlas makes CreateArt use no sprites at all.
    /// </summary>
    private static readonly string[] TileSprites =
        ["Tile_Red", "Tile_Orange", "Tile_Yellow", "Tile_Green", "Tile_Blue", "Tile_Navy", "Tile_Pink", "Tile_Black"];

    private Label? title;
    private Image? logo;
    /// <summary>
    /// Set together with logo and hub, or left null with them; Draw takes non-null as the sign to
    /// skip its shapes.
    /// </summary>
    private RectNode[]? tiles;
    private RectNode? hub;
    /// <summary>
    /// Ring angle in degrees, wrapped at 360.
    /// </summary>
    private float spin;
    /// <summary>
    /// Tile scale, swinging between 0.88 and 1.12; the hub uses 2 - pulse, so it shrinks as the
    /// tiles grow.
    /// </summary>
    private float pulse = 1f;

    public static StartScreen_Script Create(Node canvas)
    {
        var node = new Node("StartScreen");
        node.SetParent(canvas);
        var script = node.AddComponent<StartScreen_Script>();
        // Has to run before the logo check below, which reads its outcome.
        script.CreateArt(node);
        if (script.logo is null)
        {
            script.title = CreateTitle(node);
        }

        CreatePlayButton(node);
        return script;
    }

    // Until the title exists, this screen's one way on is the lobby.
    private static void CreatePlayButton(Node parent)
    {
        var play = StageUiKit.Button(parent, "Play", "Btn_Positive", 290f, 260f, 500f, 160f, out var caption);
        caption.Text = StageUiKit.Lcz(TableDataKey_C.Localize_Lo_Start);
        caption.FontSize = 76f;
        play.Clicked += () =>
        {
            // With no lobby instance a click does nothing and this screen stays up; otherwise the
            // whole screen node is hidden, not just the button.
            if (UI_LobbySystem_Manager.Instance is { } lobby)
            {
                parent.SetActive(false);
                lobby.Activate_Func(UI_StageResult_Script.IngameResult.None, true);
                lobby.Activate_TitleCall_Func();
            }
        };
    }

    public void Draw(IRenderer renderer)
    {
        var canvas = Runtime.Host.Canvas;
        var center = new Vector2(canvas.Width / 2f, canvas.Height / 2f);
        renderer.Clear(Background);
        // Last resort, when neither the sprites nor a font for the label could be had.
        if (title is null && logo is null)
        {
            renderer.DrawText("Pemblin Quest", new Vector2(center.X - 390f, 1500f), 120f, TitleColor);
        }

        if (tiles is not null)
        {
            return;
        }

        for (var i = 0; i < TileColors.Length; i++)
        {
            // With spin at 10, tile 2 stands at 10 + 2 * 360 / 8 = 100 degrees.
            var angle = spin + (i * 360f / TileColors.Length);
            var pos = Math_C.GetCircumferencePos_Func(center, 260f, angle);
            renderer.FillRect(pos, new Vector2(110f, 110f) * pulse, -angle, TileColors[i]);
        }

        renderer.FillRect(center, new Vector2(150f, 150f) * (2f - pulse), spin * 0.5f, TitleColor);
    }

    /// <summary>
    /// The title logo and the board's own tiles, so this screen looks like the game; without the
    /// sprite files it keeps the plain shapes and the lettered name.
    /// </summary>
    private void CreateArt(Node parent)
    {
        var sprites = Path.Combine(AppContext.BaseDirectory, "assets", "sprites");
        SpriteAtlas ui, board;
        // Either atlas failing in one of the listed ways leaves the art fields null, which selects
        // the fallbacks; other exceptions reach the caller of Create.
        try
        {
            ui = SpriteAtlas.Load(Path.Combine(sprites, "ui.json"));
            board = SpriteAtlas.Load(Path.Combine(sprites, "board.json"));
        }
        catch (Exception e) when (e is IOException or InvalidDataException or System.Text.Json.JsonException or UnauthorizedAccessException)
        {
            return;
        }

        // Every sprite is checked before the first node is made, so a missing one cannot leave a
        // half-built ring.
        if (!ui.TryGet("Logo_Title", out var logoSprite) || !board.TryGet("Marker_Hint", out var hubSprite)
            || !TileSprites.All(n => board.TryGet(n, out _)))
        {
            return;
        }

        logo = Centred(parent, "Logo", logoSprite, new Vector2(0f, 560f), new Vector2(1000f, 390f));
        hub = (RectNode)Centred(parent, "Hub", hubSprite, Vector2.Zero, new Vector2(170f, 170f)).Owner;
        tiles = [.. TileSprites.Select(n => (RectNode)Centred(parent, n, board.Get(n), Vector2.Zero, new Vector2(130f, 130f)).Owner)];
        // Spreads the tiles at once; they were all created at the centre.
        Place();
    }

    private static Image Centred(Node parent, string name, Sprite sprite, Vector2 offset, Vector2 size)
    {
        var node = new RectNode(name).Place(new Vector2(0.5f, 0.5f), size, offset, new Vector2(0.5f, 0.5f));
        node.SetParent(parent);
        var image = node.AddComponent<Image>();
        image.Sprite = sprite;
        // Keeps the pictures from taking clicks meant for the button.
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>Moves the tile sprites round the ring as the shapes would be drawn.</summary>
    private void Place()
    {
        // The routine calls this every frame, also when no sprites were loaded.
        if (tiles is null || hub is null)
        {
            return;
        }

        for (var i = 0; i < tiles.Length; i++)
        {
            var angle = spin + (i * 360f / tiles.Length);
            tiles[i].AnchoredPosition = Math_C.GetCircumferencePos_Func(Vector2.Zero, 260f, angle);
            tiles[i].LocalRotation = -angle;
            tiles[i].LocalScale = new Vector2(pulse);
        }

        hub.LocalRotation = spin * 0.5f;
        hub.LocalScale = new Vector2(2f - pulse);
    }

    protected override void OnEnable() => StartRoutine(Animate_Cor());

    /// <summary>The name in the game's own font; without the font file the built-in one draws it instead.</summary>
    private static Label? CreateTitle(Node parent)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "latin", "DejaVuSans-Bold.ttf");
        // The file matters only when no font table is loaded; null sends Draw to its own
        // lettering.
        if (FontTable.Current is null && !File.Exists(path))
        {
            return null;
        }

        var node = new RectNode("Title").Place(new Vector2(0.5f, 0f), new Vector2(1000f, 200f), new Vector2(0f, 1400f), new Vector2(0.5f, 0f));
        node.SetParent(parent);
        var label = node.AddComponent<Label>();
        label.Font = FontTable.Current?.Default ?? Font.Load(path);
        label.Text = "Pemblin Quest";
        label.FontSize = 128f;
        label.Color = TitleColor;
        label.WordWrap = false;
        label.ShrinkToFit = true;
        return label;
    }

    private IEnumerator Animate_Cor()
    {
        while (true)
        {
            var dt = Runtime.Time.DeltaTime;
            // 40 degrees a second, so a full turn takes 9 seconds whatever the frame rate.
            spin = (spin + (dt * 40f)) % 360f;
            pulse = 1f + (0.12f * MathF.Sin((float)Runtime.Time.Time * 3f));
            Place();
            // Hands control back until the next step; without it the endless loop would never
            // return.
            yield return null;
        }
    }
}
