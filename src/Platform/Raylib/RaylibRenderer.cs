using System.Numerics;
using Platform.Graphics;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlRectangle = Raylib_cs.Rectangle;

namespace Platform.Raylib;

/// <summary>Draws canvas-space calls into the canvas render texture; the y flip happens here and only here.</summary>
internal sealed class RaylibRenderer : IRenderer
{
    private readonly float canvasHeight;

    public RaylibRenderer(float canvasHeight)
    {
        this.canvasHeight = canvasHeight;
    }

    public void Clear(Color color) => Rl.ClearBackground(ToRl(color));

    public void FillRect(Vector2 center, Vector2 size, float rotation, Color color)
    {
        var rect = new RlRectangle(center.X, canvasHeight - center.Y, size.X, size.Y);
        Rl.DrawRectanglePro(rect, size / 2f, -rotation, ToRl(color));
    }

    public void DrawText(string text, Vector2 topLeft, float size, Color color)
    {
        var font = Rl.GetFontDefault();
        Rl.DrawTextEx(font, text, new Vector2(topLeft.X, canvasHeight - topLeft.Y), size, size / 10f, ToRl(color));
    }

    internal static RlColor ToRl(Color c) => new(c.R, c.G, c.B, c.A);
}
