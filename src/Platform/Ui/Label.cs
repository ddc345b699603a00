using System.Numerics;
using Platform.Graphics;
using Platform.Text;

namespace Platform.Ui;

/// <summary>
/// Text in its rectangle: size, colour, alignment, wrapping, shrink-to-fit and rich text. The
/// layout is rebuilt only when something it depends on changes, so an unchanged label costs no
/// layout and no allocation per frame, and measures the same every frame.
/// </summary>
public sealed class Label : Graphic
{
    private readonly TextLayout layout = new();
    private string text = string.Empty;
    private bool dirty = true;
    private float fontSize = 48f;
    private Font? font;
    private int builtFontVersion = -1;
    private Font? builtFont;
    private Vector2 builtSize;
    private float shownSize;

    public Label()
    {
        RaycastTarget = false;
    }

    public string Text
    {
        get => text;
        set => Set(ref text, value ?? string.Empty);
    }

    /// <summary>The font; null uses the current language's font of <see cref="FontTable.Current"/>.</summary>
    public Font? Font
    {
        get => font;
        set => Set(ref font, value);
    }

    public float FontSize
    {
        get => fontSize;
        set => Set(ref fontSize, MathF.Max(1f, value));
    }

    public HorizontalAlign Alignment { get; set; } = HorizontalAlign.Center;

    public VerticalAlign VerticalAlignment { get; set; } = VerticalAlign.Middle;

    public bool WordWrap
    {
        get => wrap;
        set => Set(ref wrap, value);
    }

    /// <summary>Shrinks the text (down to <see cref="MinFontSize"/>) until it fits the rectangle.</summary>
    public bool ShrinkToFit
    {
        get => shrink;
        set => Set(ref shrink, value);
    }

    public float MinFontSize
    {
        get => minSize;
        set => Set(ref minSize, value);
    }

    public bool RichText
    {
        get => rich;
        set => Set(ref rich, value);
    }

    public float LineSpacing
    {
        get => lineSpacing;
        set => Set(ref lineSpacing, value);
    }

    /// <summary>Where <c>&lt;sprite name=…&gt;</c> finds its sprites.</summary>
    public SpriteAtlas? Sprites
    {
        get => sprites;
        set => Set(ref sprites, value);
    }

    /// <summary>A line around every glyph (transparent: none); width in canvas units.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    public float OutlineWidth { get; set; } = 3f;

    /// <summary>A copy of the text under it, shifted (transparent: none).</summary>
    public Color ShadowColor { get; set; } = Color.Clear;

    public Vector2 ShadowOffset { get; set; } = new(3f, -4f);

    /// <summary>The size the text is shown at after shrinking.</summary>
    public float ShownFontSize
    {
        get
        {
            EnsureLayout();
            return shownSize;
        }
    }

    public TextLayout Layout
    {
        get
        {
            EnsureLayout();
            return layout;
        }
    }

    /// <summary>The size of the laid-out text (widest line, all lines).</summary>
    public Vector2 PreferredSize
    {
        get
        {
            EnsureLayout();
            return new Vector2(layout.Width, layout.Height);
        }
    }

    private bool wrap = true;
    private bool shrink;
    private float minSize = 16f;
    private bool rich = true;
    private float lineSpacing = 1.2f;
    private SpriteAtlas? sprites;

    protected override void DrawGraphic(IRenderer renderer, Color color)
    {
        EnsureLayout();
        var rect = Rect.LocalRect;
        renderer.NoteText(layout.PlainText, Rect.WorldBounds, color);
        var glyphs = layout.Glyphs;
        if (glyphs.Count == 0)
        {
            return;
        }

        var m = Owner.WorldMatrix;
        var alpha = color.A / 255f;
        var tint = Tint;
        var top = VerticalAlignment switch
        {
            VerticalAlign.Top => rect.YMax,
            VerticalAlign.Bottom => rect.Y + layout.Height,
            _ => rect.Center.Y + (layout.Height / 2f),
        };
        if (ShadowColor.A > 0)
        {
            Emit(renderer, rect, top, m, ShadowOffset, MeshWriter.MultiplyAlpha(ShadowColor, alpha), color, alpha, tint);
        }

        if (OutlineColor.A > 0 && OutlineWidth > 0)
        {
            // Eight offset copies under the text: cheap, and crisp at the sizes labels use.
            var outline = MeshWriter.MultiplyAlpha(OutlineColor, alpha);
            for (var i = 0; i < 8; i++)
            {
                var a = i * (MathF.PI / 4f);
                Emit(renderer, rect, top, m, new Vector2(MathF.Cos(a), MathF.Sin(a)) * OutlineWidth, outline, color, alpha, tint);
            }
        }

        Emit(renderer, rect, top, m, Vector2.Zero, null, color, alpha, tint);
    }

    /// <summary>Writes the glyphs once, shifted; a flat colour draws a shadow or outline pass (which leaves sprites out).</summary>
    private void Emit(IRenderer renderer, Rect rect, float top, in Matrix3x2 m, Vector2 offset, Color? flat, Color color, float alpha, Color tint)
    {
        var glyphs = layout.Glyphs;
        var buffer = Vertices(glyphs.Count * 6);
        var count = 0;
        Texture? current = null;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            if (flat is not null && g.IsSprite)
            {
                continue;
            }

            if (g.Texture != current && count > 0)
            {
                renderer.DrawTriangles(current, buffer.AsSpan(0, count), Material);
                count = 0;
            }

            current = g.Texture;
            var line = layout.Lines[g.Line];
            var x = rect.X + offset.X + (Alignment switch
            {
                HorizontalAlign.Left => 0f,
                HorizontalAlign.Right => rect.Width - line.Width,
                _ => (rect.Width - line.Width) / 2f,
            });
            var y = top + offset.Y;
            var min = new Vector2(x + g.TopLeft.X, y - g.TopLeft.Y - g.Size.Y);
            var max = new Vector2(x + g.TopLeft.X + g.Size.X, y - g.TopLeft.Y);

            // Untagged text takes the label's colour; tagged text and sprites keep theirs, faded with the label.
            var c = flat ?? (!g.IsSprite && g.Color == Color.White
                ? color
                : MeshWriter.MultiplyAlpha(MeshWriter.Multiply(g.Color, tint), alpha));
            count += MeshWriter.Quad(buffer.AsSpan(count), m, min, max, g.U0, g.V0, g.U1, g.V1, c);
        }

        if (count > 0)
        {
            renderer.DrawTriangles(current, buffer.AsSpan(0, count), Material);
        }
    }

    private void EnsureLayout()
    {
        var size = Node is null ? Vector2.Zero : Rect.Size;
        var f = font ?? FontTable.Current?.Default;
        // The lines follow the width alone; the height matters only to a label that shrinks to fit
        // it, so a long text grown to its own height is not laid out a second time.
        var isSameSize = size.X == builtSize.X && (!shrink || size.Y == builtSize.Y);
        if (!dirty && f == builtFont && isSameSize && (f?.Version ?? 0) == builtFontVersion)
        {
            return;
        }

        var settings = new TextSettings(f, fontSize, Color.White, size.X, wrap, rich, sprites) { LineSpacing = lineSpacing };
        layout.Build(text, settings);
        shownSize = fontSize;
        if (shrink)
        {
            // Halve the gap between a size that fits and one that does not until they meet.
            var lo = minSize;
            var hi = fontSize;
            if (!Fits(size))
            {
                for (var i = 0; i < 7 && hi - lo > 0.5f; i++)
                {
                    var mid = (lo + hi) / 2f;
                    layout.Build(text, settings with { Size = mid });
                    if (Fits(size))
                    {
                        lo = mid;
                    }
                    else
                    {
                        hi = mid;
                    }
                }

                shownSize = MathF.Floor(lo);
                layout.Build(text, settings with { Size = shownSize });
            }
        }

        dirty = false;
        builtFont = f;
        builtSize = size;
        builtFontVersion = f?.Version ?? 0;
    }

    private bool Fits(Vector2 size) =>
        layout.Height <= size.Y + 0.5f && layout.Width <= size.X + 0.5f && !layout.BrokeInsideWord;

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            dirty = true;
        }
    }
}
