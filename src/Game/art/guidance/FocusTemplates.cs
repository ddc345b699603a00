/*
 * Assembles the highlight's node tree in one pass and wires it into UI_Focus_Manager and its
 * property adapter, then hands it back switched off. The node names are a contract with
 * FocusClips: both clip players sit on the root and find Dim, Frame/Border, Frame/Glow and
 * Hand/Picture by path, so a renamed node loses its animation. Later siblings draw over earlier
 * ones, which puts the frame above the dimming and the hand on top.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Graphics;
using Platform.Scene;
using Platform.Ui;

/// <summary>
/// Builds the highlight overlay on its canvas layer: four dimmed blocks that leave a hole over
/// the target and take every touch outside it, the frame (a glowing border and the one button
/// that takes a tap), and a pointing hand.
/// </summary>
public static class FocusTemplates
{
    /// <summary>
    /// Alpha of 255, about two thirds opaque, reached once the Dim group has faded fully in.
    /// </summary>
    public const byte DimAlpha = 170;

    private static readonly Color Glow = new(255, 210, 63);

    public static UI_Focus_Manager Build_Func(Node _layer)
    {
        var root = new RectNode("UI_Focus").Stretch();
        root.SetParent(_layer);
        var focus = root.AddComponent<UI_Focus_Manager>();
        var p = focus.propertyAdapterClass;
        p.groupObj = root;

        var dim = new RectNode("Dim").Stretch();
        dim.SetParent(root);
        // Dim has no graphic of its own, so the clip's alpha track needs this fader to reach all
        // four blocks at once.
        HudGroupAlpha.AddTo_Func(dim);
        p.dimRtrfArr = new RectNode[4];
        for (var i = 0; i < p.dimRtrfArr.Length; i++)
        {
            var block = new RectNode("Block_" + i);
            block.SetParent(dim);
            block.AddComponent<Image>().Color = new Color(0, 0, 0, DimAlpha);
            p.dimRtrfArr[i] = block;
        }

        var frame = new RectNode("Frame");
        frame.SetParent(root);
        var glow = Picture(frame, "Glow", "Frame_Focus", 28f);
        glow.Color = Glow;
        var border = Picture(frame, "Border", "Frame_Focus", 0f);
        // Invisible at alpha 0 but still there to be touched: glow, border and hand all refuse
        // raycasts.
        var hit = frame.AddComponent<Image>();
        hit.Color = new Color(255, 255, 255, 0);
        var button = frame.AddComponent<Button>();
        button.TargetGraphic = null;
        button.Clicked += focus.CallBtn_Func;
        p.focusRtrf = frame;

        var hand = new RectNode("Hand");
        hand.SetParent(root);
        // The pivot is about 44 units across and 170 up in the 128 × 176 box, so the hand is
        // placed by a point near its top edge.
        hand.Place(Vector2.Zero, new Vector2(128f, 176f), Vector2.Zero, new Vector2(0.344f, 0.966f));
        var handPicture = new RectNode("Picture").Stretch();
        handPicture.SetParent(hand);
        var handImage = handPicture.AddComponent<Image>();
        handImage.Sprite = GameSprites.TryGet_Func("Focus_Hand", out var sprite) ? sprite : null;
        handImage.RaycastTarget = false;
        focus.handRtrf = hand;

        p.imgArr = [glow, border, handImage];
        p.focusAnim = root.AddComponent<ClipPlayer>();
        p.appearAniClip = FocusClips.Appear;
        p.focusAnim.AddClip(FocusClips.Appear);
        // The looping pulse has a player of its own, apart from the one-shot appear clip.
        var pulse = root.AddComponent<ClipPlayer>();
        pulse.AddClip(FocusClips.Pulse);
        pulse.DefaultClip = FocusClips.Pulse;
        focus.pulseAnim = pulse;
        root.SetActive(false);
        return focus;
    }

    private static Image Picture(RectNode _frame, string _name, string _sprite, float _outset)
    {
        // Negative margins push the picture outside the frame: an outset of 28 adds 28 units on
        // each side.
        var node = new RectNode(_name).Stretch(-_outset, -_outset, -_outset, -_outset);
        node.SetParent(_frame);
        var image = node.AddComponent<Image>();
        image.Sprite = GameSprites.TryGet_Func(_sprite, out var sprite) ? sprite : null;
        image.Type = sprite is { HasBorder: true } ? ImageType.Sliced : ImageType.Simple;
        image.RaycastTarget = false;
        return image;
    }
}
