using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace ArtForge;

/// <summary>Turns one SVG source into straight-alpha RGBA pixels at the size its root element asks for.</summary>
public static class SvgRaster
{
    public static RasterSprite Rasterise(string name, string svgText, string sourceForErrors)
    {
        var (width, height) = ReadSize(svgText, sourceForErrors);
        using var svg = new SKSvg();
        var picture = svg.FromSvg(svgText)
            ?? throw new InvalidDataException($"{sourceForErrors}: the SVG could not be read");

        var premul = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(premul)
            ?? throw new InvalidDataException($"{sourceForErrors}: no drawing surface of {width}×{height}");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);

        // The picture's bounds are the viewBox; scale it onto the raster size so a drawing whose
        // viewBox differs from its size still fills its sprite exactly.
        var bounds = picture.CullRect;
        if (bounds.Width > 0 && bounds.Height > 0)
        {
            canvas.Scale(width / bounds.Width, height / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
        }

        canvas.DrawPicture(picture);
        canvas.Flush();

        var straight = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(straight);
        if (!surface.ReadPixels(straight, bitmap.GetPixels(), bitmap.RowBytes, 0, 0))
        {
            throw new InvalidDataException($"{sourceForErrors}: the raster could not be read back");
        }

        var pixels = bitmap.Bytes;
        Bleed(pixels, width, height, BleedPasses);
        return new RasterSprite(name, width, height, pixels);
    }

    /// <summary>How many texels outward the edge colour is carried into the clear area.</summary>
    public const int BleedPasses = 4;

    /// <summary>
    /// Gives fully clear texels next to drawn ones the average colour of those neighbours (alpha
    /// stays 0). The game blends straight alpha with bilinear filtering, so a clear texel's colour
    /// leaks into every scaled or rotated edge: black there would ring white art with grey.
    /// </summary>
    public static void Bleed(byte[] rgba, int width, int height, int passes)
    {
        var done = new bool[width * height];
        for (var i = 0; i < done.Length; i++)
        {
            done[i] = rgba[(i * 4) + 3] != 0;
        }

        var next = new List<(int Index, byte R, byte G, byte B)>();
        for (var pass = 0; pass < passes; pass++)
        {
            next.Clear();
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    var i = (y * width) + x;
                    if (done[i])
                    {
                        continue;
                    }

                    int r = 0, g = 0, b = 0, n = 0;
                    for (var dy = -1; dy <= 1; dy++)
                    {
                        for (var dx = -1; dx <= 1; dx++)
                        {
                            var nx = x + dx;
                            var ny = y + dy;
                            if ((dx | dy) == 0 || nx < 0 || ny < 0 || nx >= width || ny >= height || !done[(ny * width) + nx])
                            {
                                continue;
                            }

                            var j = ((ny * width) + nx) * 4;
                            r += rgba[j];
                            g += rgba[j + 1];
                            b += rgba[j + 2];
                            n++;
                        }
                    }

                    if (n > 0)
                    {
                        next.Add((i, (byte)(r / n), (byte)(g / n), (byte)(b / n)));
                    }
                }
            }

            if (next.Count == 0)
            {
                break;
            }

            foreach (var (i, r, g, b) in next)
            {
                rgba[i * 4] = r;
                rgba[(i * 4) + 1] = g;
                rgba[(i * 4) + 2] = b;
                done[i] = true;
            }
        }
    }

    /// <summary>The root's width and height in whole pixels; a size the sprite cannot have is an error, not a guess.</summary>
    private static (int Width, int Height) ReadSize(string svgText, string source)
    {
        var doc = new XmlDocument { XmlResolver = null };
        try
        {
            using var reader = XmlReader.Create(new StringReader(svgText), new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
            doc.Load(reader);
        }
        catch (XmlException e)
        {
            throw new InvalidDataException($"{source}: not well-formed SVG ({e.Message})");
        }

        var root = doc.DocumentElement;
        if (root is null || root.LocalName != "svg")
        {
            throw new InvalidDataException($"{source}: the root element is not <svg>");
        }

        // A source may only use what is inside it: a linked file or address would make the
        // result depend on the machine (or the network) instead of on the repository.
        if (svgText.Contains("<!ENTITY", StringComparison.Ordinal))
        {
            throw new InvalidDataException($"{source}: entity declarations are not allowed in a sprite source");
        }

        foreach (XmlElement element in doc.GetElementsByTagName("*"))
        {
            foreach (XmlAttribute attribute in element.Attributes)
            {
                var value = attribute.Value.Trim();
                if (attribute.LocalName == "href" && value.Length > 0 && !value.StartsWith('#') && !value.StartsWith("data:", StringComparison.Ordinal))
                {
                    throw new InvalidDataException($"{source}: <{element.LocalName}> links to '{value}'; embed it or draw it instead");
                }
            }
        }

        return (Pixels(root, "width", source), Pixels(root, "height", source));
    }

    private static int Pixels(XmlElement root, string attribute, string source)
    {
        var text = root.GetAttribute(attribute).Trim();
        if (text.EndsWith("px", StringComparison.Ordinal))
        {
            text = text[..^2];
        }

        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            || value != Math.Floor(value) || value < 1 || value > ShelfPacker.MaxPageSize)
        {
            throw new InvalidDataException($"{source}: {attribute} must be a whole number of pixels from 1 to {ShelfPacker.MaxPageSize} (found '{root.GetAttribute(attribute)}')");
        }

        return (int)value;
    }
}
