/*
 * Loads sprite atlas indexes from a temporary folder and checks the parsed sprites, or the error
 * text when the index is broken. Each test writes its own JSON and a tiny PNG beside it, because
 * the index names its pages by bare file name. The folder is deleted with its contents after each
 * test.
 */
using System.Numerics;
using Platform.Graphics;

namespace Platform.Tests.Graphics;

public sealed class SpriteAtlasTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("atlas").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    [Fact]
    public void An_index_gives_named_sprites_with_rectangles_pivots_and_borders()
    {
        WritePng("ui.png", 64, 32);
        // "dot" leaves out page, pivot and border, so this index also covers entries that rely on
        // defaults.
        File.WriteAllText(Path.Combine(dir, "ui.json"), """
            {"pages":["ui.png"],"sprites":[
              {"name":"frame","page":0,"x":0,"y":0,"w":32,"h":32,"pivot":[0,1],"border":[8,4,8,4]},
              {"name":"dot","x":40,"y":8,"w":8,"h":8}]}
            """);

        var atlas = SpriteAtlas.Load(Path.Combine(dir, "ui.json"));

        var frame = atlas.Get("frame");
        Assert.Equal((64, 32), (frame.Texture.Width, frame.Texture.Height));
        Assert.Equal(new Vector2(0, 1), frame.Pivot);
        Assert.Equal(new Vector4(8, 4, 8, 4), frame.Border);
        atlas.Get("dot").GetUv(out var u0, out var v0, out var u1, out var v1);
        // Texels divided by the page size: 40/64, 8/32, (40 + 8)/64 and (8 + 8)/32.
        Assert.Equal((0.625f, 0.25f, 0.75f, 0.5f), (u0, v0, u1, v1));
        Assert.True(atlas.TryGet("dot".AsSpan(), out _));
    }

    [Theory]
    [InlineData("""{"pages":["ui.png"],"sprites":[{"name":"a","page":3,"x":0,"y":0,"w":1,"h":1}]}""", "page 3")]
    [InlineData("""{"pages":["ui.png"],"sprites":[{"name":"a","x":0,"y":0,"w":1,"h":1},{"name":"a","x":0,"y":0,"w":1,"h":1}]}""", "twice")]
    [InlineData("""{"pages":["ui.png"],"sprites":[{"name":"a","x":0,"y":0,"h":1}]}""", "'w'")]
    public void A_broken_index_names_the_file_and_the_fault(string json, string expected)
    {
        WritePng("ui.png", 8, 8);
        var path = Path.Combine(dir, "bad.json");
        File.WriteAllText(path, json);

        var e = Assert.Throws<InvalidDataException>(() => SpriteAtlas.Load(path));
        Assert.Contains("bad.json", e.Message, StringComparison.Ordinal);
        Assert.Contains(expected, e.Message, StringComparison.Ordinal);
    }

    private void WritePng(string name, int w, int h)
    {
        // Just the 8-byte signature and a 25-byte IHDR chunk, with width at offset 16 and height
        // at 20, both big-endian. There is no pixel data and the checksum stays zero, so the file
        // serves only code that reads the size from the header.
        var bytes = new byte[33];
        byte[] sig = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R'];
        sig.CopyTo(bytes, 0);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), w);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), h);
        File.WriteAllBytes(Path.Combine(dir, name), bytes);
    }
}
