/*
 * Builds thirty rows on a content node 4500 units tall inside a masked viewport 1380 units tall,
 * so most rows start out of sight. The ScrollView goes on the viewport, while the node it moves is
 * the content that holds the rows. All the work happens in Build, and the page keeps no state of
 * its own.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Scene;
using Platform.Text;
using Platform.Ui;
using static GalleryKit;

/// <summary>A masked list that follows drags and glides on; a nested mask clips a badge row inside each entry.</summary>
internal sealed class ScrollPage : IGalleryPage
{
    private const int Rows = 30;
    private const float RowHeight = 150f;

    public string Name => "scroll";

    public string Title => "Scroll view";

    public void Build(Node root, GalleryAssets assets)
    {
        var card = Card(root, assets, "Drag the list", 40, 60, 1000, 1500);
        var viewport = Box(card, "Viewport", 30, 30, 940, 1380);
        viewport.AddComponent<Mask>();
        var back = viewport.AddComponent<Image>();
        back.Sprite = assets.Sprite("white");
        back.Color = new Color(235, 222, 196);
        var content = new RectNode("Content").Place(new Vector2(0, 1), new Vector2(940, Rows * RowHeight), Vector2.Zero, new Vector2(0, 1));
        content.SetParent(viewport);
        string[] tiles = ["tile_red", "tile_blue", "tile_green", "tile_yellow"];
        for (var i = 0; i < Rows; i++)
        {
            // The index is flipped so that Row0 ends up on top: i = 0 gives y = 4350 and i = 29
            // gives y = 0.
            var y = (Rows - 1 - i) * RowHeight;
            var row = Picture(content, $"Row{i}", assets.Sprite(i % 2 == 0 ? "button" : "button_green"), 10, y + 10, 920, RowHeight - 20).Owner;
            Picture(row, "Icon", assets.Sprite(tiles[i % 4]), 20, 15, 100, 100);
            Text(row, "Name", $"Stage {i + 1}", 140, 30, 380, 80, 46, Color.White, HorizontalAlign.Left);
            var badges = Box(row, "Badges", 570, 33, 330, 64);
            badges.AddComponent<Mask>();
            for (var s = 0; s < 5; s++)
            {
                // The first i % 6 stars are lit and the others dimmed: Row4 lights four, Row5 all
                // five, Row6 none.
                Picture(badges, "Star", assets.Sprite("star"), s * 64, 0, 64, 64, s < (i % 6) ? Color.White : new Color(90, 80, 120, 160));
            }
        }

        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Content = content;
        scroll.Vertical = true;
    }
}
