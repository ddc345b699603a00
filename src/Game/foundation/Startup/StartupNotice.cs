using System.Numerics;
using Platform.Graphics;
using Platform.Scene;
using Platform.Text;
using Platform.Ui;

/// <summary>
/// One line at the foot of the screen for something the player should know from the start and
/// cannot fix in the game, such as progress that cannot be saved on this computer.
/// </summary>
public sealed class StartupNotice : Behaviour, IDrawable
{
    private static readonly Color Back = new(20, 20, 28, 220);
    private static readonly Color Ink = new(255, 214, 120);

    private bool hasLabel;

    public string Text { get; private set; } = string.Empty;

    /// <summary>Puts the line on top of everything on the canvas.</summary>
    public static StartupNotice Show_Func(Node _canvas, string _text)
    {
        var node = new RectNode("StartupNotice").Place(new Vector2(0.5f, 0f), new Vector2(1080f, 120f), new Vector2(0f, 0f), new Vector2(0.5f, 0f));
        node.SetParent(_canvas);
        var notice = node.AddComponent<StartupNotice>();
        notice.Text = _text;
        notice.hasLabel = CreateLabel(node, _text);
        return notice;
    }

    public void Draw(IRenderer renderer)
    {
        renderer.FillRect(new Vector2(540f, 60f), new Vector2(1080f, 120f), 0f, Back);
        if (!hasLabel)
        {
            renderer.DrawText(Text, new Vector2(40f, 82f), 34f, Ink);
        }
    }

    // In the game's own face when one can be had; the band still says it in the built-in one.
    private static bool CreateLabel(RectNode parent, string text)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "latin", "DejaVuSans.ttf");
        if (FontTable.Current is null && !File.Exists(path))
        {
            return false;
        }

        var node = new RectNode("Text").Place(new Vector2(0.5f, 0.5f), new Vector2(1000f, 100f));
        node.SetParent(parent);
        var label = node.AddComponent<Label>();
        label.Font = FontTable.Current?.Default ?? Font.Load(path);
        label.Text = text;
        label.FontSize = 40f;
        label.Color = Ink;
        label.WordWrap = false;
        label.ShrinkToFit = true;
        return true;
    }
}
