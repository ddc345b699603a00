using Platform.Raylib;

namespace Platform.Tests.Raylib;

/// <summary>The mipmap levels built for upload: the sizes the native uploader expects, each texel the mean of the four below it, colour weighted by alpha.</summary>
public sealed class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1, 4)]
    [InlineData(2, 2, 2, 20)]
    [InlineData(4, 2, 3, 44)]
    [InlineData(3, 5, 3, 72)]
    [InlineData(2048, 1216, 12, 13_281_900)]
    public void Levels_halve_down_to_one_texel(int width, int height, int levels, int bytes)
    {
        Assert.Equal(levels, MipChain.LevelCount(width, height));
        Assert.Equal(bytes, MipChain.ByteCount(width, height));
    }

    [Fact]
    public void Each_texel_is_the_rounded_mean_of_the_four_below_it_colour_weighted_by_alpha()
    {
        // 4 × 2: two 2 × 2 blocks, then one texel for the whole picture.
        byte[] picture =
        [
            0, 0, 0, 0, 255, 255, 255, 255, 10, 20, 30, 40, 10, 20, 30, 40,
            255, 255, 255, 255, 0, 0, 0, 255, 30, 40, 50, 60, 31, 41, 51, 61,
        ];
        var chain = new byte[MipChain.ByteCount(4, 2)];

        MipChain.Build(picture, 4, 2, chain);

        Assert.Equal(picture, chain[..32]);
        Assert.Equal([170, 170, 170, 191, 22, 32, 42, 50], chain[32..40]);
        Assert.Equal([139, 141, 143, 121], chain[40..44]);
    }

    [Fact]
    public void A_white_spark_beside_empty_texels_stays_white_as_it_shrinks()
    {
        byte[] picture = [255, 255, 255, 255, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];
        var chain = new byte[MipChain.ByteCount(2, 2)];

        MipChain.Build(picture, 2, 2, chain);

        Assert.Equal([255, 255, 255, 64], chain[16..20]);
    }

    [Fact]
    public void An_odd_last_row_and_column_are_left_out_as_the_native_sizes_require()
    {
        // 3 × 3 → 1 × 1 from the top-left 2 × 2 only; the rest is a colour that must not leak in.
        var picture = new byte[3 * 3 * 4];
        Array.Fill(picture, (byte)200);
        foreach (var i in new[] { 0, 1, 3, 4 })
        {
            picture.AsSpan(i * 4, 4).Fill(8);
        }

        var chain = new byte[MipChain.ByteCount(3, 3)];
        MipChain.Build(picture, 3, 3, chain);

        Assert.Equal([8, 8, 8, 8], chain[36..40]);
    }
}
