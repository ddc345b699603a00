/*
 * Fills an upper card with one racing gem per entry of Families and a lower card with four
 * pictures, each showing one other kind of tween. Every tween is started in Build and repeats by
 * itself, so the page needs no update code.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Text;
using Platform.Tweening;
using static GalleryKit;

/// <summary>One row per easing family (its in-out form) racing across, then punch, spin, jump and fade.</summary>
internal sealed class TweensPage : IGalleryPage
{
    /// <summary>
    /// Table order is row order. Back, Elastic and Bounce use their Out form, so the overshoot or
    /// bounce comes at the end of the forward run.
    /// </summary>
    private static readonly (string Name, Ease Ease)[] Families =
    [
        ("Linear", Ease.Linear), ("Sine", Ease.InOutSine), ("Quad", Ease.InOutQuad), ("Cubic", Ease.InOutCubic),
        ("Quart", Ease.InOutQuart), ("Quint", Ease.InOutQuint), ("Expo", Ease.InOutExpo), ("Circ", Ease.InOutCirc),
        ("Back", Ease.OutBack), ("Elastic", Ease.OutElastic), ("Bounce", Ease.OutBounce),
    ];

    public string Name => "tweens";

    public string Title => "Tweens";

    public void Build(Node root, GalleryAssets assets)
    {
        var card = Card(root, assets, "Easing families", 30, 410, 1020, 1150);
        for (var i = 0; i < Families.Length; i++)
        {
            var (name, ease) = Families[i];
            // Eleven rows run from 1000 down to 120. A twelfth would sit at 32, and a thirteenth
            // would fall below the card at -56.
            var y = 1000 - (i * 88);
            Text(card, name, name, 20, y, 200, 70, 34, Ink, HorizontalAlign.Right);
            Picture(card, "Track", assets.Sprite("bar_back"), 240, y + 20, 740, 30);
            // The travel leaves room for the overshoot of Back and Elastic inside the card.
            var gem = Picture(card, "Gem", assets.Sprite("gem"), 250, y + 3, 64, 64);
            // The gem's left edge travels from 250 to 870 and its right edge reaches 934, while
            // the track ends at 980.
            Tweens.LocalMove(gem.Owner, gem.Owner.LocalPosition + new Vector2(620, 0), 1.6f)
                .SetEase(ease).SetDelay(0.3f).SetLoops(-1, LoopType.Yoyo);
        }

        var more = Card(root, assets, "Punch, spin, jump, fade", 30, 30, 1020, 365);
        var heart = Picture(more, "Heart", assets.Sprite("heart"), 70, 90, 150, 150);
        Centre(heart.Rect);
        Tweens.PunchScale(heart.Owner, new Vector2(0.35f), 0.8f).SetLoops(-1).SetDelay(0.2f);
        var star = Picture(more, "Star", assets.Sprite("star"), 310, 90, 150, 150);
        Centre(star.Rect);
        Tweens.Spin(star.Owner, 120f);
        var coin = Picture(more, "Coin", assets.Sprite("gold"), 550, 70, 120, 120);
        Centre(coin.Rect);
        // The target is the coin's own position, read after Centre has run, so each jump lands
        // where it began.
        Tweens.Jump(coin.Owner, coin.Owner.LocalPosition, 130f, 2, 1.4f, local: true).SetLoops(-1);
        var slime = Picture(more, "Slime", assets.Sprite("slime_0"), 780, 60, 180, 180);
        Tweens.Fade(slime, 0.1f, 1.2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
