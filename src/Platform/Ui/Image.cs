/*
 * Turns a sprite, or a plain colour when none is set, into triangles in its node's rectangle. The
 * base class's Draw works out the final colour and calls DrawGraphic only when its alpha is not
 * zero; DrawGraphic then picks a layout from the type, fill method and sprite border, has it write
 * into the graphic's reused vertex buffer, and submits the vertices written. The fill amount cuts
 * the geometry in filled layouts only, and also decides whether the image may count as an opaque
 * cover.
 */
using System.Numerics;
using Platform.Graphics;

namespace Platform.Ui;

/// <summary>A sprite (or plain colour) filling its rectangle: stretched, 9-sliced, or filled part-way.</summary>
public sealed partial class Image : Graphic, ISpriteTarget
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; }

    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>Radial fills sweep clockwise (true) or counter-clockwise.</summary>
    public bool FillClockwise { get; set; } = true;

    public float FillAmount
    {
        get => fillAmount;
        // NaN becomes 0 first because Math.Clamp would pass it through, and every later comparison
        // with it would be false.
        set => fillAmount = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    /// <summary>Scales the 9-slice borders (texels to canvas units).</summary>
    public float BorderScale { get; set; } = 1f;

    /// <summary>
    /// A part-way fill leaves some of the rectangle bare, so TryGetCover must not let it hide what
    /// lies behind.
    /// </summary>
    protected override bool FillsRect => Type != ImageType.Filled || fillAmount >= 1f;

    /// <summary>Sizes the rectangle to the sprite's texels.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
        {
            Rect.SetSize(Sprite.Size);
        }
    }

    protected override void DrawGraphic(IRenderer renderer, Color color)
    {
        var rect = Rect.LocalRect;
        var m = Owner.WorldMatrix;
        float u0 = 0, v0 = 0, u1 = 1, v1 = 1;
        // Without a sprite the full 0..1 range stays.
        Sprite?.GetUv(out u0, out v0, out u1, out v1);
        int count;
        Vertex[] buffer;
        switch (Type)
        {
            case ImageType.Sliced when Sprite is { HasBorder: true }:
                buffer = Vertices(54);
                count = WriteSliced(buffer, m, rect, Sprite, color, rect);
                break;
            // Must stay ahead of the plain Filled case, which would otherwise take bordered
            // sprites and stretch their ends.
            case ImageType.Filled when FillMethod != FillMethod.Radial360 && Sprite is { HasBorder: true }:
                // A gauge keeps its rounded ends: the 9-slice is laid out whole, then cut at the fill.
                buffer = Vertices(54);
                count = fillAmount <= 0f ? 0 : WriteSliced(buffer, m, rect, Sprite, color, LinearFillRect(rect));
                break;
            case ImageType.Filled when FillMethod == FillMethod.Radial360:
                buffer = Vertices(18);
                count = WriteRadial(buffer, m, rect, u0, v0, u1, v1, color);
                break;
            case ImageType.Filled:
                buffer = Vertices(6);
                count = WriteLinear(buffer, m, rect, u0, v0, u1, v1, color);
                break;
            default:
                buffer = Vertices(6);
                count = MeshWriter.Quad(buffer, m, rect.Min, new Vector2(rect.XMax, rect.YMax), u0, v0, u1, v1, color);
                break;
        }

        if (count > 0)
        {
            // The buffer can be longer than this frame's count and hold older vertices past it,
            // hence the slice.
            renderer.DrawTriangles(Sprite?.Texture, buffer.AsSpan(0, count), Material);
        }
    }

    private Rect LinearFillRect(Rect r)
    {
        var f = fillAmount;
        // Any origin but Right fills from the left, and any but Top from the bottom. From the
        // right at 0.25, x 10 and width 200 give x 160 and width 50.
        return FillMethod == FillMethod.Horizontal
            ? FillOrigin == FillOrigin.Right ? new Rect(r.XMax - (r.Width * f), r.Y, r.Width * f, r.Height) : new Rect(r.X, r.Y, r.Width * f, r.Height)
            : FillOrigin == FillOrigin.Top ? new Rect(r.X, r.YMax - (r.Height * f), r.Width, r.Height * f) : new Rect(r.X, r.Y, r.Width, r.Height * f);
    }

    private int WriteLinear(Span<Vertex> dst, in Matrix3x2 m, Rect r, float u0, float v0, float u1, float v1, Color color)
    {
        if (fillAmount <= 0f)
        {
            return 0;
        }

        var min = r.Min;
        var max = new Vector2(r.XMax, r.YMax);
        var f = fillAmount;
        if (FillMethod == FillMethod.Horizontal)
        {
            if (FillOrigin == FillOrigin.Right)
            {
                min.X = max.X - (r.Width * f);
                u0 = u1 - ((u1 - u0) * f);
            }
            else
            {
                max.X = min.X + (r.Width * f);
                u1 = u0 + ((u1 - u0) * f);
            }
        }
        else if (FillOrigin == FillOrigin.Top)
        {
            min.Y = max.Y - (r.Height * f);
            // V runs down while y runs up, so a top fill of 0.25 keeps v 0 to 0.25 and a bottom
            // one 0.75 to 1.
            v1 = v0 + ((v1 - v0) * f);
        }
        else
        {
            max.Y = min.Y + (r.Height * f);
            v0 = v1 - ((v1 - v0) * f);
        }

        return MeshWriter.Quad(dst, m, min, max, u0, v0, u1, v1, color);
    }
}
