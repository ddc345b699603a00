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

        return new RasterSprite(name, width, height, bitmap.Bytes);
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
