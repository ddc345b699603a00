using System.Numerics;
using Platform.Graphics;

namespace Platform.Text;

/// <summary>
/// Lays text out into lines of placed glyphs with our own code (the native layer neither wraps
/// nor looks glyphs up quickly): rich-text tags, fallback faces, Latin and CJK line breaking.
/// One instance is reused, so laying the same text out again allocates nothing.
/// </summary>
public sealed partial class TextLayout
{
    private readonly List<Item> items = new(64);
    private readonly List<LayoutGlyph> glyphs = new(64);
    private readonly List<TextLine> lines = new(4);
    private readonly Stack<Color> colors = new();
    private readonly Stack<float> sizes = new();

    public IReadOnlyList<LayoutGlyph> Glyphs => glyphs;

    /// <summary>
    /// First and Count index the internal items, spaces and sprites included; to match an entry of
    /// Glyphs to its line, use its Line field.
    /// </summary>
    public IReadOnlyList<TextLine> Lines => lines;

    /// <summary>The text as shown: tags removed, line breaks as '\n' (the source string itself when it had no tags).</summary>
    public string PlainText { get; private set; } = string.Empty;

    /// <summary>The widest line.</summary>
    public float Width { get; private set; }

    /// <summary>
    /// The sum of the line heights. Empty text still has one line, so size 16 at spacing 1.2 gives
    /// 19.2.
    /// </summary>
    public float Height { get; private set; }

    /// <summary>Text was cut where a single word was wider than the line.</summary>
    public bool BrokeInsideWord { get; private set; }

    public void Build(string text, in TextSettings settings)
    {
        items.Clear();
        glyphs.Clear();
        lines.Clear();
        BrokeInsideWord = false;
        Parse(text, settings);
        PlainText = settings.RichText && text.Contains('<', StringComparison.Ordinal) ? BuildPlainText() : text;
        MeasureSettled(settings.Font);
        Wrap(settings);
        Place(settings);
    }

    /// <summary>
    /// A large size bakes its atlas a block at a time, so a character of a new block met part way
    /// through the text bakes the atlas again and moves the glyphs already measured. Measuring
    /// once more after a bake reads every glyph from the atlas as it now stands (the text's blocks
    /// are all asked for by then, so the second pass bakes nothing).
    /// </summary>
    private void MeasureSettled(Font? font)
    {
        for (var pass = 0; pass < 4; pass++)
        {
            var version = font?.Version ?? 0;
            Measure(font);
            if ((font?.Version ?? 0) == version)
            {
                return;
            }
        }
    }

    private void Measure(Font? font)
    {
        // Items are structs, so they are changed in place through a span over the list; nothing
        // may be added to the list while the span is in use.
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(items);
        for (var i = 0; i < span.Length; i++)
        {
            ref var it = ref span[i];
            if (it.Newline)
            {
                continue;
            }

            if (it.Sprite is { } sprite)
            {
                var h = it.Size;
                // A sprite is as tall as the text and keeps its proportions; one with no height
                // counts as square. At size 50, a 64 by 32 sprite is 100 wide and advances 103
                // with its padding.
                var w = sprite.Size.Y > 0 ? sprite.Size.X / sprite.Size.Y * h : h;
                it.Advance = w + (0.06f * it.Size);
                continue;
            }

            if (font is not null && font.TryGetGlyph(it.Codepoint, it.Size, out var g, out var tex, out var scale))
            {
                it.Glyph = g;
                it.Texture = tex;
                it.Scale = scale;
                // Glyph metrics are in pixels of the bake size, so scale converts them to the
                // requested size.
                it.Advance = g.Advance * scale;
            }
            else
            {
                // No face has it: keep a gap of a plausible width rather than collapsing the text.
                it.Texture = null;
                it.Advance = LineBreaking.IsCjk(it.Codepoint) ? it.Size : it.Size * 0.5f;
            }
        }
    }

    private void Wrap(in TextSettings s)
    {
        var start = 0;
        var x = 0f;
        var lastBreak = -1;
        // A MaxWidth of zero or less turns wrapping off; explicit line breaks still apply.
        var wrap = s.Wrap && s.MaxWidth > 0;
        for (var i = 0; i < items.Count; i++)
        {
            var it = items[i];
            if (it.Newline)
            {
                // The newline item belongs to neither line: this one ends before it and the next
                // starts after it.
                EndLine(start, i, s);
                start = i + 1;
                x = 0;
                lastBreak = -1;
                continue;
            }

            if (i > start && LineBreaking.CanBreakBetween(items[i - 1].Codepoint, it.Codepoint))
            {
                lastBreak = i;
            }

            // Spaces never trigger a wrap, so they may hang past the edge. Requiring i > start
            // keeps at least one item on each wrapped line, and the 0.01 absorbs float rounding
            // when text just fits.
            if (wrap && !LineBreaking.IsSpace(it.Codepoint) && i > start && x + it.Advance > s.MaxWidth + 0.01f)
            {
                // Cuts at the last allowed break, or right here if the line has none. With
                // advances of 10 and a MaxWidth of 50, "ab cdef" overflows at 'e' and is cut
                // before 'c'.
                var at = lastBreak > start ? lastBreak : i;
                // Cutting at i only counts as splitting a word when no break was allowed there.
                BrokeInsideWord |= at == i && !LineBreaking.CanBreakBetween(items[i - 1].Codepoint, it.Codepoint);
                EndLine(start, at, s);
                start = at;
                x = 0;
                lastBreak = -1;
                // Items between the cut and i move to the new line, so their advances are added up
                // again; in the example above, 'c' and 'd' give 20 before 'e' is added.
                for (var j = start; j < i; j++)
                {
                    x += items[j].Advance;
                    if (j > start && LineBreaking.CanBreakBetween(items[j - 1].Codepoint, items[j].Codepoint))
                    {
                        lastBreak = j;
                    }
                }
            }

            x += it.Advance;
        }

        // Closes the last line even when it is empty, so text ending in a line break gets an empty
        // line after it.
        EndLine(start, items.Count, s);
        var top = 0f;
        Width = 0;
        for (var i = 0; i < lines.Count; i++)
        {
            var l = lines[i];
            // Tops are set once all the heights are known; TextLine is an immutable value, so a
            // changed copy is stored back.
            lines[i] = l with { Top = top };
            top += l.Height;
            Width = MathF.Max(Width, l.Width);
        }

        Height = top;
    }

    private void EndLine(int start, int end, in TextSettings s)
    {
        // Spaces are held in trailing and join the width only when something visible follows. With
        // advances of 10, "a b" is 30 wide but "ab " only 20.
        var width = 0f;
        var trailing = 0f;
        var maxSize = 0f;
        for (var i = start; i < end; i++)
        {
            var it = items[i];
            if (LineBreaking.IsSpace(it.Codepoint))
            {
                trailing += it.Advance;
            }
            else
            {
                width += trailing + it.Advance;
                trailing = 0;
            }

            maxSize = MathF.Max(maxSize, it.Size);
        }

        if (maxSize == 0)
        {
            // An empty line takes its height from the newline that ends it, or from the settings
            // at the end of the text.
            maxSize = end < items.Count ? items[end].Size : s.Size;
        }

        lines.Add(new TextLine(start, end - start, width, 0, maxSize * s.LineSpacing));
    }

    private void Place(in TextSettings s)
    {
        for (var li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            // Undoes the multiplication in EndLine to get the largest size back, then splits the
            // extra height above and below: size 20 at spacing 1.2 gives height 24 and a gap of 2.
            var maxSize = line.Height / s.LineSpacing;
            var gap = (line.Height - maxSize) / 2f;
            var pen = 0f;
            for (var i = line.First; i < line.First + line.Count; i++)
            {
                var it = items[i];
                if (it.Newline || LineBreaking.IsSpace(it.Codepoint))
                {
                    // Spaces move the pen but emit no glyph.
                    pen += it.Newline ? 0 : it.Advance;
                    continue;
                }

                // Smaller items are pushed down so that all size boxes on a line share a bottom
                // edge: size 12 beside size 20 starts 8 lower.
                var itemTop = line.Top + gap + (maxSize - it.Size);
                if (it.Sprite is { } sprite)
                {
                    sprite.GetUv(out var u0, out var v0, out var u1, out var v1);
                    // Takes off the padding Measure added; half of it, 0.03 of the size, goes to
                    // the left of the sprite.
                    var w = it.Advance - (0.06f * it.Size);
                    glyphs.Add(new LayoutGlyph
                    {
                        Texture = sprite.Texture,
                        TopLeft = new Vector2(pen + (0.03f * it.Size), itemTop),
                        Size = new Vector2(w, it.Size),
                        U0 = u0,
                        V0 = v0,
                        U1 = u1,
                        V1 = v1,
                        Color = it.SpriteTint,
                        Line = li,
                        IsSprite = true,
                    });
                }
                else if (it.Texture is { } tex && it.Glyph.Width > 0)
                {
                    // Only glyphs with a texture and a width get a quad; the others still advance
                    // the pen below. Dividing atlas pixels by the texture size gives coordinates
                    // as fractions of the texture.
                    var g = it.Glyph;
                    glyphs.Add(new LayoutGlyph
                    {
                        Texture = tex,
                        TopLeft = new Vector2(pen + (g.OffsetX * it.Scale), itemTop + (g.OffsetY * it.Scale)),
                        Size = new Vector2(g.Width * it.Scale, g.Height * it.Scale),
                        U0 = g.AtlasX / tex.Width,
                        V0 = g.AtlasY / tex.Height,
                        U1 = (g.AtlasX + g.Width) / tex.Width,
                        V1 = (g.AtlasY + g.Height) / tex.Height,
                        Color = it.Color,
                        Line = li,
                    });
                }

                pen += it.Advance;
            }
        }
    }

    private string BuildPlainText()
    {
        var sb = new System.Text.StringBuilder(items.Count);
        foreach (var it in items)
        {
            if (it.Newline)
            {
                sb.Append('\n');
            }
            else if (it.Sprite is null)
            {
                // Sprites are skipped because their codepoint of -1 is not a valid Rune and would
                // throw.
                sb.Append(new System.Text.Rune(it.Codepoint).ToString());
            }
        }

        return sb.ToString();
    }

    /// <summary>
    /// Parse sets the codepoint, size, colours and sprite; Measure adds the advance and, when a
    /// face has the glyph, its metrics, texture and scale.
    /// </summary>
    private struct Item
    {
        /// <summary>
        /// The Unicode scalar value, '\n' for a line break, or -1 for a sprite, which LineBreaking
        /// also understands.
        /// </summary>
        public int Codepoint;
        public float Size;
        public Color Color;
        public Color SpriteTint;
        public Sprite? Sprite;
        public bool Newline;
        public float Advance;
        public GlyphMetrics Glyph;
        public Texture? Texture;
        public float Scale;
    }
}
