/*
 * Checks the placements ShelfPacker.Pack returns, using blank sprites because only names and sizes
 * matter here. The main theory packs several size mixes and tests the pages against the padding,
 * page limit and size step rules. The other tests cover overflow onto further pages, refusal of an
 * oversized sprite and independence from input order.
 */
namespace ArtForge.Tests;

public sealed class ShelfPackerTests
{
    private static RasterSprite Sprite(string name, int w, int h) => new(name, w, h, new byte[w * h * 4]);

    /// <summary>
    /// The last row is the tightest fit: 2036 pixels plus 6 of padding on both sides takes 2048.
    /// </summary>
    [Theory]
    [InlineData(40, 64, 64)]
    [InlineData(12, 500, 300)]
    [InlineData(9, 1000, 1000)]
    [InlineData(3, 2036, 2036)]
    public void Sprites_never_overlap_keep_their_padding_and_stay_on_their_page(int count, int w, int h)
    {
        const int Padding = 6;
        // Trimming up to 2 pixels of width and 1 of height mixes the sizes, so shelves hold
        // unequal sprites.
        var sprites = Enumerable.Range(0, count).Select(i => Sprite($"s{i:00}", w - (i % 3), h - (i % 2))).ToList();
        var pages = ShelfPacker.Pack(sprites, Padding);

        Assert.Equal(sprites.Count, pages.Sum(p => p.Places.Count));
        // Comparing sorted names catches a sprite placed twice while another is lost, which the
        // count alone would miss.
        Assert.Equal(sprites.Select(s => s.Name).Order(), pages.SelectMany(p => p.Places).Select(p => p.Sprite.Name).Order());
        foreach (var page in pages)
        {
            Assert.InRange(page.Width, 1, ShelfPacker.MaxPageSize);
            Assert.InRange(page.Height, 1, ShelfPacker.MaxPageSize);
            Assert.True(int.IsPow2(page.Width) && page.Height % ShelfPacker.HeightStep == 0);
            foreach (var a in page.Places)
            {
                Assert.True(a.X >= Padding && a.Y >= Padding);
                Assert.True(a.X + a.Sprite.Width + Padding <= page.Width && a.Y + a.Sprite.Height + Padding <= page.Height);
                foreach (var b in page.Places.Where(b => !ReferenceEquals(a, b)))
                {
                    // One clear axis is enough. A 64 wide sprite at X 6 needs its right-hand
                    // neighbour at X 76 or beyond, unless the two are apart vertically.
                    var apart = a.X + a.Sprite.Width + Padding <= b.X || b.X + b.Sprite.Width + Padding <= a.X
                        || a.Y + a.Sprite.Height + Padding <= b.Y || b.Y + b.Sprite.Height + Padding <= a.Y;
                    Assert.True(apart, $"{a.Sprite.Name} and {b.Sprite.Name} are closer than the padding");
                }
            }
        }
    }

    [Fact]
    public void Sprites_too_many_for_one_page_spill_onto_more_pages()
    {
        // Two sprites side by side take 6 + 1000 + 6 + 1000 + 6 = 2018 pixels and a third would
        // need 3024, so a 2048 square holds four at most.
        var pages = ShelfPacker.Pack([.. Enumerable.Range(0, 5).Select(i => Sprite($"big{i}", 1000, 1000))], 6);
        Assert.True(pages.Count > 1);
    }

    [Fact]
    public void A_sprite_larger_than_a_page_is_refused_by_name()
    {
        // 2040 plus padding on both sides comes to 2052, too wide although the bare sprite is
        // under 2048.
        var e = Assert.Throws<InvalidDataException>(() => ShelfPacker.Pack([Sprite("Huge", 2040, 16)], 6));
        Assert.Contains("Huge", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_layout_does_not_depend_on_the_order_the_sprites_arrive_in()
    {
        var sprites = Enumerable.Range(0, 30).Select(i => Sprite($"s{i}", 20 + (i * 7 % 50), 20 + (i * 13 % 40))).ToList();
        // Sorting by name removes the order of placement from the text, leaving just the
        // coordinates to differ.
        static string Layout(IReadOnlyList<PackedPage> pages) =>
            string.Join(";", pages.SelectMany(p => p.Places).OrderBy(p => p.Sprite.Name, StringComparer.Ordinal).Select(p => $"{p.Sprite.Name}@{p.X},{p.Y}"));

        Assert.Equal(Layout(ShelfPacker.Pack(sprites, 6)), Layout(ShelfPacker.Pack([.. Enumerable.Reverse(sprites)], 6)));
    }
}
