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

    /// <summary>How far the glow reaches past the frame's rectangle.</summary>
    public const float GlowOutset = 28f;

    /// <summary>The rounding of the frame's border corners, which the hole beneath follows.</summary>
    public const float CornerRadius = 34f;

    // One picture of a square less its inscribed circle; its quarters are the hole's corners.
    private const int CornerTexture = 128;

    private static Sprite[]? cornerSprites;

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
        HudGroupAlpha.AddTo_Func(dim);
        p.dimRtrfArr = new RectNode[4];
        for (var i = 0; i < p.dimRtrfArr.Length; i++)
        {
            var block = new RectNode("Block_" + i);
            block.SetParent(dim);
            block.AddComponent<Image>().Color = new Color(0, 0, 0, DimAlpha);
            p.dimRtrfArr[i] = block;
        }

        var corners = CornerSprites();
        p.cornerRtrfArr = new RectNode[corners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            var corner = new RectNode("Corner_" + i);
            corner.SetParent(dim);
            var image = corner.AddComponent<Image>();
            image.Sprite = corners[i];
            image.Color = new Color(0, 0, 0, DimAlpha);
            image.RaycastTarget = false;
            p.cornerRtrfArr[i] = corner;
        }

        var frame = new RectNode("Frame");
        frame.SetParent(root);
        var glow = Picture(frame, "Glow", "Frame_Focus", GlowOutset);
        glow.Color = Glow;
        var border = Picture(frame, "Border", "Frame_Focus", 0f);
        var hit = frame.AddComponent<Image>();
        hit.Color = new Color(255, 255, 255, 0);
        var button = frame.AddComponent<Button>();
        button.TargetGraphic = null;
        button.Clicked += focus.CallBtn_Func;
        p.focusRtrf = frame;

        var hand = new RectNode("Hand");
        hand.SetParent(root);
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
        var pulse = root.AddComponent<ClipPlayer>();
        pulse.AddClip(FocusClips.Pulse);
        pulse.DefaultClip = FocusClips.Pulse;
        focus.pulseAnim = pulse;
        root.SetActive(false);
        return focus;
    }

    // Quarters in the overlay's order: top-left, top-right, bottom-left, bottom-right (the
    // picture's rows run from the top).
    private static Sprite[] CornerSprites()
    {
        if (cornerSprites is not null)
        {
            return cornerSprites;
        }

        const int size = CornerTexture;
        const float radius = size / 2f;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = x + 0.5f - radius;
                var dy = y + 0.5f - radius;

                // One pixel of soft edge, so the rounding is not stepped.
                var coverage = Math.Clamp(MathF.Sqrt((dx * dx) + (dy * dy)) - radius + 0.5f, 0f, 1f);
                var i = ((y * size) + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)MathF.Round(coverage * 255f);
            }
        }

        var texture = Texture.FromPixels("Focus_HoleCorners", size, size, pixels, mipmaps: false);
        const float h = size / 2f;
        cornerSprites =
        [
            new Sprite("Focus_HoleCorner_TL", texture, new Rect(0f, 0f, h, h)),
            new Sprite("Focus_HoleCorner_TR", texture, new Rect(h, 0f, h, h)),
            new Sprite("Focus_HoleCorner_BL", texture, new Rect(0f, h, h, h)),
            new Sprite("Focus_HoleCorner_BR", texture, new Rect(h, h, h, h)),
        ];
        return cornerSprites;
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
