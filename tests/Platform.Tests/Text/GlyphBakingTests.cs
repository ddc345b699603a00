/*
 * Drives a FontFace through TryGetGlyph and Font.Prepare, then reads back which bakes that caused.
 * All but the last test pair a face over Subset with a FixedWidthRasterizer, whose Bakes list
 * gains one entry per Bake call, so sizes and codepoints can be checked exactly. The last one
 * loads a real font file and measures the atlas instead. Every test builds its own face, so bake
 * counts start at zero.
 */
using Platform.Text;

namespace Platform.Tests.Text;

/// <summary>What is baked, when, and at what size: atlases cost memory and first-frame time.</summary>
public sealed class GlyphBakingTests
{
    // A small subset like the shipped ones: printable ASCII and a few hundred CJK characters.
    private static readonly int[] Subset = [.. Enumerable.Range(0x20, 0x5F), .. Enumerable.Range(0x4E00, 600)];

    [Fact]
    public void Nothing_is_baked_before_a_size_is_drawn_and_warming_bakes_only_sizes_in_use()
    {
        var rasterizer = new FixedWidthRasterizer();
        var face = FixedWidthRasterizer.Face(rasterizer, Subset);
        var font = new Font(face);

        // Both CJK characters are in Subset, yet no size has been drawn, so Prepare has nothing to
        // warm.
        font.Prepare("Pemblin 一丁");
        Assert.Empty(rasterizer.Bakes);
        Assert.Empty(face.BakedSizes);

        Assert.True(face.TryGetGlyph('P', 32, out _, out _));
        font.Prepare("七万");

        Assert.Equal([32], face.BakedSizes);
        // Subset has 95 + 600 = 695 codepoints. One bake holding them all means the Prepare after
        // the draw at 32 added no second bake.
        Assert.Equal(Subset.Length, Assert.Single(rasterizer.Bakes).Codepoints.Length);
    }

    [Theory]
    [InlineData(48)]
    [InlineData(64)]
    [InlineData(96)]
    [InlineData(128)]
    [InlineData(192)]
    public void A_large_size_bakes_only_the_blocks_drawn_at_it(int size)
    {
        var rasterizer = new FixedWidthRasterizer();
        var face = FixedWidthRasterizer.Face(rasterizer, Subset);

        Assert.True(face.TryGetGlyph('P', size, out _, out _));
        Assert.True(face.TryGetGlyph('Q', size, out _, out _));
        // P and Q share the printable ASCII block, so the second lookup is served by the first
        // bake.
        var (bakedSize, latin) = Assert.Single(rasterizer.Bakes);
        Assert.Equal(size, bakedSize);
        Assert.Equal(Enumerable.Range(0x20, 0x5F), latin);

        // A character of another block adds that block and keeps the first.
        Assert.True(face.TryGetGlyph(0x4E01, size, out var glyph, out _));
        Assert.Equal(0x4E01, glyph.Codepoint);
        var both = rasterizer.Bakes[^1].Codepoints;
        // 95 Latin codepoints plus the 128 in 0x4E00 to 0x4E7F give 223; the next two checks pin
        // the upper edge of that block.
        Assert.Equal(0x5F + 0x80, both.Length);
        Assert.Contains(0x4E7F, both);
        Assert.DoesNotContain(0x4E80, both);
        Assert.False(face.TryGetGlyph(0x3042, size, out _, out _));
    }

    [Fact]
    public void Warming_reaches_a_large_size_in_use_without_baking_the_rest_of_the_face()
    {
        var rasterizer = new FixedWidthRasterizer();
        var face = FixedWidthRasterizer.Face(rasterizer, Subset);
        face.TryGetGlyph('P', 128, out _, out _);

        new Font(face).Prepare("丁");

        // 丁 is U+4E01, so warming at 128 may add its block but not the one starting at 0x4E80.
        var warmed = rasterizer.Bakes[^1];
        Assert.Equal(128, warmed.Size);
        Assert.Contains(0x4E01, warmed.Codepoints);
        Assert.DoesNotContain(0x4E80, warmed.Codepoints);
    }

    [Fact]
    public void Glyph_atlases_have_no_mipmaps_and_give_up_their_memory_copy_on_upload()
    {
        var rasterizer = new FixedWidthRasterizer();
        var face = FixedWidthRasterizer.Face(rasterizer, Subset);
        face.TryGetGlyph('P', 48, out _, out var atlas);

        Assert.False(atlas.Mipmaps);
        var uploaded = atlas.TakePixelsForUpload();
        // With Pixels null, the second take below has to get its bytes from a new bake.
        Assert.Null(atlas.Pixels);

        // A second upload (another window) bakes the same codepoints again rather than failing.
        var bakes = rasterizer.Bakes.Count;
        Assert.Equal(uploaded, atlas.TakePixelsForUpload());
        Assert.Equal(bakes + 1, rasterizer.Bakes.Count);
        Assert.Equal(rasterizer.Bakes[0].Codepoints, rasterizer.Bakes[^1].Codepoints);
    }

    [Fact]
    public void A_title_in_a_real_cjk_subset_at_128_px_bakes_a_small_atlas()
    {
        var face = new FontFace(Path.Combine(AppContext.BaseDirectory, "fonts", "NotoSansCJK-ja-Regular.otf"));
        Assert.True(face.CoverageCount <= FontFace.WholeFaceLimit);

        foreach (var c in "Pemblin Quest")
        {
            Assert.True(face.TryGetGlyph(c, 128, out _, out _), $"'{c}' is missing");
        }

        var atlas = face.AtlasAt(128)!;
        // The limit is on area, 1,048,576 texels, so a 2048×512 atlas would pass as well as a
        // square one.
        Assert.True(atlas.Width * atlas.Height <= 1024 * 1024, $"a {atlas.Width}×{atlas.Height} atlas for one title");
    }
}
