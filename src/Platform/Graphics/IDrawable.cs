namespace Platform.Graphics;

/// <summary>A component that draws itself when the render pass reaches its node.</summary>
public interface IDrawable
{
    void Draw(IRenderer renderer);
}
