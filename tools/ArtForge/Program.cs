using System.Globalization;
using System.Text;
using ArtForge;

// Paints the sprite catalogue, packs it onto one page with padding (so outlines and filtering
// never bleed into a neighbour) and writes gallery.png and gallery.json into the folder given.
var output = args.Length > 0 ? args[0] : Path.Combine("src", "Game", "assets", "sprites");
Directory.CreateDirectory(output);
const int Padding = 6;
const int PageWidth = 1024;

var sprites = Catalogue.All().OrderByDescending(s => s.Paint.Height).ThenBy(s => s.Name, StringComparer.Ordinal).ToList();
var places = new List<(SpriteArt Art, int X, int Y)>();
int x = Padding, y = Padding, shelf = 0;
foreach (var s in sprites)
{
    if (x + s.Paint.Width + Padding > PageWidth)
    {
        x = Padding;
        y += shelf + Padding;
        shelf = 0;
    }

    places.Add((s, x, y));
    x += s.Paint.Width + Padding;
    shelf = Math.Max(shelf, s.Paint.Height);
}

var height = 1;
while (height < y + shelf + Padding)
{
    height *= 2;
}

var page = new byte[PageWidth * height * 4];
foreach (var (art, px, py) in places)
{
    var rgba = art.Paint.ToRgba();
    for (var row = 0; row < art.Paint.Height; row++)
    {
        Buffer.BlockCopy(rgba, row * art.Paint.Width * 4, page, (((py + row) * PageWidth) + px) * 4, art.Paint.Width * 4);
    }
}

// Repeat each sprite's edge texels into its padding, so a sprite stretched far (a solid fill)
// samples its own colour at the rim instead of fading into the transparent gap.
const int Extrude = 2;
foreach (var (art, px, py) in places)
{
    for (var dy = -Extrude; dy < art.Paint.Height + Extrude; dy++)
    {
        for (var dx = -Extrude; dx < art.Paint.Width + Extrude; dx++)
        {
            if (dx >= 0 && dy >= 0 && dx < art.Paint.Width && dy < art.Paint.Height)
            {
                continue;
            }

            var sx = px + Math.Clamp(dx, 0, art.Paint.Width - 1);
            var sy = py + Math.Clamp(dy, 0, art.Paint.Height - 1);
            Buffer.BlockCopy(page, ((sy * PageWidth) + sx) * 4, page, (((py + dy) * PageWidth) + px + dx) * 4, 4);
        }
    }
}

PngWriter.Write(Path.Combine(output, "gallery.png"), PageWidth, height, page);

var json = new StringBuilder();
json.Append("{\n  \"pages\": [\"gallery.png\"],\n  \"sprites\": [\n");
for (var i = 0; i < places.Count; i++)
{
    var (art, px, py) = places.OrderBy(p => p.Art.Name, StringComparer.Ordinal).ElementAt(i);
    json.Append(CultureInfo.InvariantCulture, $"    {{\"name\": \"{art.Name}\", \"page\": 0, \"x\": {px}, \"y\": {py}, \"w\": {art.Paint.Width}, \"h\": {art.Paint.Height}, ");
    json.Append(CultureInfo.InvariantCulture, $"\"pivot\": [{art.Pivot.X:0.####}, {art.Pivot.Y:0.####}], \"border\": [{art.Border.X}, {art.Border.Y}, {art.Border.Z}, {art.Border.W}]}}");
    json.Append(i + 1 < places.Count ? ",\n" : "\n");
}

json.Append("  ]\n}\n");
File.WriteAllText(Path.Combine(output, "gallery.json"), json.ToString());
Console.WriteLine($"{places.Count} sprites on a {PageWidth}×{height} page in {output}");
