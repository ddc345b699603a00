using Platform.Graphics;

namespace Platform.Text;

/// <summary>A primary face and its fallbacks: each codepoint is drawn by the first face that has it.</summary>
public sealed class Font
{
    private readonly FontFace[] faces;
    private readonly List<int> scratch = new(64);

    public Font(params FontFace[] faces)
    {
        if (faces.Length == 0)
        {
            throw new ArgumentException("a font needs at least one face");
        }

        this.faces = faces;
    }

    public IReadOnlyList<FontFace> Faces => faces;

    public int Version
    {
        get
        {
            var v = 0;
            foreach (var f in faces)
            {
                v += f.Version;
            }

            return v;
        }
    }

    public static Font Load(params string[] paths) => new(paths.Select(p => new FontFace(p)).ToArray());

    /// <summary>
    /// Warms the font for a text before it is shown (a language switch): each face is asked for
    /// what the faces before it lack and bakes it now, so the first frame that draws it does not.
    /// </summary>
    public void Prepare(string text)
    {
        scratch.Clear();
        foreach (var rune in text.EnumerateRunes())
        {
            scratch.Add(rune.Value);
        }

        // Each face is asked only for what the faces before it lack.
        foreach (var face in faces)
        {
            if (scratch.Count == 0)
            {
                break;
            }

            face.Request(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(scratch));
            face.BakePending();
            var kept = 0;
            for (var i = 0; i < scratch.Count; i++)
            {
                if (!face.Has(scratch[i]))
                {
                    scratch[kept++] = scratch[i];
                }
            }

            scratch.RemoveRange(kept, scratch.Count - kept);
        }
    }

    /// <summary>The glyph of the first face that has the codepoint, scaled from its bake size to <paramref name="size"/>.</summary>
    public bool TryGetGlyph(int codepoint, float size, out GlyphMetrics glyph, out Texture texture, out float scale)
    {
        var bakeSize = FontFace.BakeSizeFor(size);
        scale = size / bakeSize;
        foreach (var face in faces)
        {
            if (face.Has(codepoint) && face.TryGetGlyph(codepoint, bakeSize, out glyph, out texture))
            {
                return true;
            }
        }

        glyph = default;
        texture = null!;
        return false;
    }
}
