using System.Numerics;

namespace Platform.Graphics;

/// <summary>
/// What a frame draws, in canvas units with y up. The window renderer flips y once at the end;
/// the recording renderer lists the calls for tests.
/// </summary>
public interface IRenderer
{
    void Clear(Color color);

    /// <summary>A rectangle of the given size centred on <paramref name="center"/>, rotated by degrees counter-clockwise.</summary>
    void FillRect(Vector2 center, Vector2 size, float rotation, Color color);

    /// <summary>Text in the built-in font; <paramref name="topLeft"/> is the top-left corner of its first line.</summary>
    void DrawText(string text, Vector2 topLeft, float size, Color color);
}
