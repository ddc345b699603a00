/*
 * Lays out a gallery page of three cards that exercise image drawing: fill modes, frame stretching
 * and colour tinting. Build runs once and places everything by fixed coordinates inside each card.
 * Movement comes from endless tweens on the fill amounts, so the page needs no update code of its
 * own. Card and Picture come from the statically imported GalleryKit.
 */
using Platform.Graphics;
using Platform.Scene;
using Platform.Tweening;
using Platform.Ui;
using static GalleryKit;

/// <summary>Fills (horizontal, vertical, radial) sweeping back and forth, 9-sliced frames at several sizes, tinted sprites.</summary>
internal sealed class ImagesPage : IGalleryPage
{
    public string Name => "images";

    public string Title => "Images";

    public void Build(Node root, GalleryAssets assets)
    {
        var fills = Card(root, assets, "Fill amount", 40, 1010, 1000, 540);
        for (var i = 0; i < 3; i++)
        {
            // Rows go downward from y 340: 340, 230 and 120. Each 70-high bar therefore leaves a
            // gap of 40 to the next.
            var y = 340 - (i * 110);
            Picture(fills, "Back", assets.Sprite("bar_back"), 40, y, 560, 70);
            var bar = Picture(fills, "Fill", assets.Sprite("bar_fill"), 40, y, 560, 70);
            bar.Type = ImageType.Filled;
            bar.FillMethod = FillMethod.Horizontal;
            // Only the middle bar (i = 1) fills from the right, so both horizontal directions can
            // be compared side by side.
            bar.FillOrigin = i == 1 ? FillOrigin.Right : FillOrigin.Left;
            bar.FillAmount = 0.3f + (0.3f * i);
            Tweens.Fill(bar, 1f, 1.5f + (0.4f * i)).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).From(0.05f);
        }

        var column = Picture(fills, "Column", assets.Sprite("tile_blue"), 640, 40, 110, 380);
        column.Type = ImageType.Filled;
        column.FillMethod = FillMethod.Vertical;
        column.FillOrigin = FillOrigin.Bottom;
        Tweens.Fill(column, 1f, 2f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo).From(0f);
        var clock = Picture(fills, "Radial", assets.Sprite("circle"), 780, 120, 180, 180, new Color(255, 180, 80));
        // The dim disc is created after the clock and would cover it, so it takes over the clock's
        // sibling index and is drawn behind.
        Picture(fills, "RadialBack", assets.Sprite("circle"), 780, 120, 180, 180, new Color(80, 70, 120, 90)).Owner.SetSiblingIndex(clock.Owner.GetSiblingIndex());
        clock.Type = ImageType.Filled;
        clock.FillMethod = FillMethod.Radial360;
        clock.FillOrigin = FillOrigin.Top;
        Tweens.Fill(clock, 1f, 2.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).From(0f);

        var slices = Card(root, assets, "9-slice", 40, 440, 1000, 550);
        Picture(slices, "Small", assets.Sprite("panel"), 40, 40, 180, 180);
        Picture(slices, "Wide", assets.Sprite("panel"), 250, 40, 700, 140);
        Picture(slices, "Tall", assets.Sprite("button"), 250, 210, 300, 240);
        Picture(slices, "Long", assets.Sprite("button_green"), 580, 210, 370, 110);
        Picture(slices, "Pill", assets.Sprite("bar_fill"), 580, 350, 370, 60);
        Picture(slices, "Tiny", assets.Sprite("button_red"), 40, 260, 160, 80);

        var tints = Card(root, assets, "Tint and alpha", 40, 30, 1000, 390);
        Color[] colors = [Color.White, new(255, 140, 140), new(140, 200, 255), new(160, 255, 160), Color.White.WithAlpha(0.4f)];
        for (var i = 0; i < colors.Length; i++)
        {
            // Five stars at a pitch of 190 start at x 40 and end at 800 + 170 = 970, inside the
            // 1000-wide card; a sixth colour would overflow it.
            Picture(tints, "Star", assets.Sprite("star"), 40 + (i * 190), 60, 170, 170, colors[i]);
        }
    }
}
