using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>A render texture the canvas is drawn into, made again only when the size it must have changes.</summary>
internal struct CanvasTarget
{
    public RenderTexture2D Texture;

    public readonly int Width => Texture.Texture.Width;

    public readonly int Height => Texture.Texture.Height;

    public void EnsureSize(int width, int height)
    {
        if (Texture.Id != 0 && Width == width && Height == height)
        {
            return;
        }

        Unload();
        Texture = Rl.LoadRenderTexture(width, height);
        Rl.SetTextureFilter(Texture.Texture, TextureFilter.Bilinear);
    }

    public void Unload()
    {
        if (Texture.Id != 0)
        {
            Rl.UnloadRenderTexture(Texture);
            Texture = default;
        }
    }
}
