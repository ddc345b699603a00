/*
 * Adds interface tweens to Tweens by wrapping the target in a channel and handing it to
 * Tweens.Start with a node, an end value and a duration.
 */
using System.Numerics;
using Platform.Tweening;
using Platform.Ui.TweenChannels;

namespace Platform.Ui;

/// <summary>The interface's own tweens, called like the others: <c>Tweens.Fade(group, 0, 0.3f)</c>.</summary>
public static class UiTweens
{
    extension(Tweens)
    {
        public static Tween AnchorMove(RectNode node, Vector2 to, float duration) =>
            Tweens.Start(new AnchoredPositionChannel(node), node, new Vector4(to, 0, 0), duration);

        // The end value must use the layout the channel reads and applies: a scalar in X, a point
        // in X and Y.
        public static Tween Fade(CanvasGroup group, float toAlpha, float duration) =>
            Tweens.Start(new GroupAlphaChannel(group), group.Node, new Vector4(toAlpha, 0, 0, 0), duration);

        public static Tween Fill(Image image, float toAmount, float duration) =>
            Tweens.Start(new FillChannel(image), image.Node, new Vector4(toAmount, 0, 0, 0), duration);

        public static Tween Size(RectNode node, Vector2 to, float duration) =>
            Tweens.Start(new SizeChannel(node), node, new Vector4(to, 0, 0), duration);
    }
}
