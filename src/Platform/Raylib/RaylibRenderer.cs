using System.Numerics;
using Platform.Graphics;
using Raylib_cs;
using Color = Platform.Graphics.Color;
using Material = Platform.Graphics.Material;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using Texture = Platform.Graphics.Texture;

namespace Platform.Raylib;

/// <summary>
/// Draws layer-space calls into a target's letterboxed canvas (the window's back buffer, or a
/// render texture for screenshots): the view maps the world layer onto the canvas, the y flip and
/// the scale from canvas units to the target's pixels happen here and only here, clips are kept on
/// a stack and re-issued as their intersection because the native scissor does not nest, and
/// nothing ever lands outside the canvas's own pixels.
/// </summary>
internal sealed class RaylibRenderer : IRenderer, IDisposable
{
    private const int Quads = 0x0007;

    private readonly float canvasWidth;
    private readonly float canvasHeight;
    private readonly RaylibTextures textures;
    private readonly RaylibShaders shaders = new();
    private readonly List<Rect> clips = new(8);
    private Matrix3x2 view = Matrix3x2.Identity;
    private bool viewIsIdentity = true;
    private float pixelScale = 1;
    private int originX;
    private int originY;
    private int targetHeight;
    private int calls;
    private int textureChanges;
    private float pixels;
    private uint lastTexture;

    public RaylibRenderer(CanvasSize canvas, PicturePreloads preloads, PagePrefetch prefetch)
    {
        canvasWidth = canvas.Width;
        canvasHeight = canvas.Height;
        textures = new RaylibTextures(preloads, prefetch);
    }

    /// <summary>
    /// Starts a frame drawn at <paramref name="pixelsPerUnit"/> target pixels per canvas unit, the
    /// canvas's top-left at (<paramref name="x"/>, <paramref name="y"/>) pixels from the top-left of a
    /// target <paramref name="height"/> pixels tall; <paramref name="frame"/> is the window frame (0
    /// for a screenshot). The viewport and projection are the caller's.
    /// </summary>
    public void BeginFrame(float pixelsPerUnit, int x, int y, int height, long frame = 0)
    {
        textures.Frame = frame;
        calls = textureChanges = 0;
        pixels = 0;
        lastTexture = 0;
        pixelScale = pixelsPerUnit;
        originX = x;
        originY = y;
        targetHeight = height;
        textures.PixelScale = pixelsPerUnit;
        clips.Clear();
        SetView(Matrix3x2.Identity);
        Rlgl.EnableScissorTest();
        ApplyClip();
    }

    /// <summary>What the last frame drew: calls, texture changes between calls, and the pixels its triangles cover (clips ignored).</summary>
    public (int Calls, int TextureChanges, float Pixels) Stats => (calls, textureChanges, pixels);

    /// <summary>Draws what is still batched and turns clipping off again.</summary>
    public static void EndFrame()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }

    public void Clear(Color color) => Rl.ClearBackground(ToRl(color));

    public void SetView(in Matrix3x2 view)
    {
        this.view = view;
        viewIsIdentity = view.IsIdentity;
    }

    public void FillRect(Vector2 center, Vector2 size, float rotation, Color color)
    {
        Span<Vertex> quad = stackalloc Vertex[6];
        var m = Matrix3x2.CreateRotation(rotation * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(center);
        MeshWriter.Quad(quad, m, -size / 2f, size / 2f, 0, 0, 1, 1, color);
        DrawTriangles(null, quad);
    }

    public void DrawTriangles(Texture? texture, ReadOnlySpan<Vertex> vertices, Material? material = null)
    {
        if (vertices.Length < 3)
        {
            return;
        }

        var native = texture is null ? default : textures.Get(texture);
        if (texture is not null && native.Id == 0)
        {
            // A page that could not be read (said once in the log) draws nothing, not a white box.
            return;
        }

        var id = texture is null ? Rlgl.GetTextureIdDefault() : native.Id;
        var shaded = material is not null && texture is not null && shaders.Begin(material, native);
        calls++;
        if (id != lastTexture)
        {
            textureChanges++;
            lastTexture = id;
        }

        Rlgl.CheckRenderBatchLimit((vertices.Length * 4 / 3) + 4);

        // Everything goes out as quads: the batch's default draw mode, so switching textures
        // never leaves a draw call in the wrong mode. A pair of triangles sharing a diagonal is
        // one quad; a lone triangle repeats its last corner.
        Rlgl.SetTexture(id);
        Rlgl.Begin(Quads);
        Rlgl.SetTexture(id);
        var i = 0;
        while (i + 2 < vertices.Length)
        {
            pixels += Area(vertices[i], vertices[i + 1], vertices[i + 2]);
            Emit(vertices[i]);
            Emit(vertices[i + 1]);
            Emit(vertices[i + 2]);
            if (i + 5 < vertices.Length && SameCorner(vertices[i + 3], vertices[i]) && SameCorner(vertices[i + 4], vertices[i + 2]))
            {
                Emit(vertices[i + 5]);
                pixels += Area(vertices[i + 3], vertices[i + 4], vertices[i + 5]);
                i += 6;
            }
            else
            {
                Emit(vertices[i + 2]);
                i += 3;
            }
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        if (shaded)
        {
            Rl.EndShaderMode();
        }
    }

    public void DrawText(string text, Vector2 topLeft, float size, Color color)
    {
        var p = Vector2.Transform(topLeft, view);
        var s = size * pixelScale;
        Rl.DrawTextEx(Rl.GetFontDefault(), text, new Vector2(p.X, canvasHeight - p.Y) * pixelScale, s, s / 10f, ToRl(color));
    }

    public void NoteText(string text, in Rect bounds, Color color)
    {
    }

    public void PushClip(in Rect canvasRect)
    {
        var rect = clips.Count > 0 ? clips[^1].Intersect(canvasRect) : canvasRect;
        clips.Add(rect);
        ApplyClip();
    }

    public void PopClip()
    {
        if (clips.Count == 0)
        {
            return;
        }

        clips.RemoveAt(clips.Count - 1);
        ApplyClip();
    }

    public void Dispose()
    {
        textures.Dispose();
        shaders.Dispose();
    }

    internal static RlColor ToRl(Color c) => new(c.R, c.G, c.B, c.A);

    // The whole canvas is the outermost clip: the letterbox bars stay black whatever is drawn.
    private void ApplyClip()
    {
        var rect = clips.Count > 0 ? clips[^1] : new Rect(0, 0, canvasWidth, canvasHeight);
        var (x, top, w, h) = ScissorPixels(rect, canvasHeight, pixelScale);
        Rlgl.DrawRenderBatchActive();
        Rlgl.Scissor(originX + x, targetHeight - (originY + top + h), w, h);
    }

    /// <summary>A canvas rectangle (y up) as the texture pixels it covers (y down), rounded outwards.</summary>
    internal static (int X, int Top, int Width, int Height) ScissorPixels(in Rect r, float canvasHeight, float pixelScale)
    {
        var x = (int)MathF.Floor(r.X * pixelScale);
        var top = (int)MathF.Floor((canvasHeight - r.YMax) * pixelScale);
        var w = Math.Max(0, (int)MathF.Ceiling(r.XMax * pixelScale) - x);
        var h = Math.Max(0, (int)MathF.Ceiling((canvasHeight - r.Y) * pixelScale) - top);
        return (x, top, w, h);
    }

    private static bool SameCorner(in Vertex a, in Vertex b) => a.Position == b.Position && a.Uv == b.Uv;

    // A triangle's area in canvas units, scaled by how much of its bounding box the clip leaves:
    // close enough to count the pixels a frame fills.
    private float Area(in Vertex a, in Vertex b, in Vertex c)
    {
        var pa = viewIsIdentity ? a.Position : Vector2.Transform(a.Position, view);
        var pb = viewIsIdentity ? b.Position : Vector2.Transform(b.Position, view);
        var pc = viewIsIdentity ? c.Position : Vector2.Transform(c.Position, view);
        var ab = pb - pa;
        var ac = pc - pa;
        var area = MathF.Abs((ab.X * ac.Y) - (ab.Y * ac.X)) * 0.5f;
        if (clips.Count > 0 && area > 0)
        {
            var min = Vector2.Min(Vector2.Min(pa, pb), pc);
            var max = Vector2.Max(Vector2.Max(pa, pb), pc);
            var box = new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
            var boxArea = box.Width * box.Height;
            var kept = box.Intersect(clips[^1]);
            area *= boxArea > 0 ? kept.Width * kept.Height / boxArea : 1f;
        }

        return area * pixelScale * pixelScale;
    }

    private void Emit(in Vertex v)
    {
        var p = viewIsIdentity ? v.Position : Vector2.Transform(v.Position, view);
        Rlgl.Color4ub(v.Color.R, v.Color.G, v.Color.B, v.Color.A);
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        Rlgl.Vertex2f(p.X * pixelScale, (canvasHeight - p.Y) * pixelScale);
    }
}
