/*
 * For each window size, draws a full-canvas field with two coloured corner squares, lets the host
 * save a screenshot, and samples the image where the test's own fit arithmetic places the canvas
 * and bars. The corner colours show whether the picture is upright and complete. It needs a
 * display and belongs to the collection that runs without parallel tests.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Raylib;
using Platform.Ui;
using TestSupport;

namespace Platform.Tests.Raylib;

/// <summary>
/// Opens real windows of other shapes and reads the whole window back: the portrait canvas must
/// sit whole and upright in the middle with black bars beside or above it.
/// </summary>
[Collection("Native window")]
public sealed class LetterboxWindowTests
{
    private static readonly Color Field = new(40, 160, 90);
    private static readonly Color TopLeft = new(230, 40, 40);
    private static readonly Color BottomRight = new(40, 80, 230);

    [DisplayFact]
    public void Wide_and_tall_windows_keep_the_canvas_letterboxed_whole_and_upright()
    {
        foreach (var (w, h) in new[] { (1280, 720), (400, 800) })
        {
            var path = Path.Combine(ArtifactsFolder.For("window"), $"letterbox-{w}x{h}.png");
            // The host is disposed at the end of this block, before the screenshot is read and
            // before the next size opens its window.
            using (var host = new RaylibHost(new RaylibHostOptions { WindowWidth = w, WindowHeight = h, MaxFrames = 3, WindowScreenshotPath = path }))
            {
                Assert.True(host.Open());
                Fill(host.Scene.Canvas, new Rect(0, 0, 1080, 1920), Field);
                // Canvas y runs up, so 1720 to 1920 is the top edge. The field is added first so
                // that the corner squares cover it.
                Fill(host.Scene.Canvas, new Rect(0, 1720, 200, 200), TopLeft);
                Fill(host.Scene.Canvas, new Rect(880, 0, 200, 200), BottomRight);
                host.Run();
            }

            var (iw, ih, px) = ImageFile.ReadRgba(path);
            Assert.Equal((w, h), (iw, ih));
            // 1280 × 720 gives 0.375 and a 405 × 720 canvas with bars of 437.5 at the sides; 400 ×
            // 800 gives about 0.370 and bars of about 44 above and below.
            var scale = MathF.Min(w / 1080f, h / 1920f);
            var cw = 1080 * scale;
            var ch = 1920 * scale;
            var left = (w - cw) / 2f;
            var top = (h - ch) / 2f;
            AssertPixel(px, w, (int)(left + (cw / 2)), (int)(top + (ch / 2)), Field, "centre");
            // 5% across and 3% down is about 54 by 58 canvas units from the corner, well inside
            // the 200-unit square.
            AssertPixel(px, w, (int)(left + (cw * 0.05f)), (int)(top + (ch * 0.03f)), TopLeft, "top-left corner");
            AssertPixel(px, w, (int)(left + (cw * 0.95f)), (int)(top + (ch * 0.97f)), BottomRight, "bottom-right corner");
            // A bar is sampled at its middle, and only when it is at least two pixels wide, so a
            // window without that bar skips the check.
            if (left >= 2)
            {
                AssertPixel(px, w, (int)(left / 2), h / 2, Color.Black, "left bar");
                AssertPixel(px, w, (int)(w - (left / 2)), h / 2, Color.Black, "right bar");
            }

            if (top >= 2)
            {
                AssertPixel(px, w, w / 2, (int)(top / 2), Color.Black, "top bar");
            }
        }
    }

    private static void Fill(Platform.Scene.Node canvas, Rect r, Color color)
    {
        var node = new RectNode("Fill").Place(Vector2.Zero, r.Size, r.Min, Vector2.Zero);
        node.SetParent(canvas);
        node.AddComponent<Image>().Color = color;
    }

    private static void AssertPixel(byte[] px, int width, int x, int y, Color expected, string where)
    {
        // Rows run from the top down with four bytes per pixel; alpha is not compared.
        var i = ((y * width) + x) * 4;
        var got = new Color(px[i], px[i + 1], px[i + 2]);
        Assert.True(
            Math.Abs(got.R - expected.R) < 12 && Math.Abs(got.G - expected.G) < 12 && Math.Abs(got.B - expected.B) < 12,
            $"{where} at ({x}, {y}) is {got}, expected {expected}");
    }
}
