using System.Numerics;

namespace Platform.Graphics;

/// <summary>
/// What a frame draws, in layer units with y up: the world layer through the camera's view, then
/// the canvas. The window renderer flips y once at the end; the recording renderer lists the
/// calls for tests.
/// </summary>
public interface IRenderer
{
    void Clear(Color color);

    /// <summary>Sets the layer-to-canvas transform applied to every following position.</summary>
    void SetView(in Matrix3x2 view);

    /// <summary>A rectangle of the given size centred on <paramref name="center"/>, rotated by degrees counter-clockwise.</summary>
    void FillRect(Vector2 center, Vector2 size, float rotation, Color color);

    /// <summary>Triangles (three vertices each); a null texture draws plain colour.</summary>
    void DrawTriangles(Texture? texture, ReadOnlySpan<Vertex> vertices, Material? material = null);

    /// <summary>Text in the built-in debug font; <paramref name="topLeft"/> is the top-left corner of its first line.</summary>
    void DrawText(string text, Vector2 topLeft, float size, Color color);

    /// <summary>Says which text a label shows and where; drawing is done by its glyph triangles.</summary>
    void NoteText(string text, in Rect bounds, Color color);

    /// <summary>Clips what follows to a canvas rectangle, intersected with any clip already pushed.</summary>
    void PushClip(in Rect canvasRect);

    void PopClip();
}
