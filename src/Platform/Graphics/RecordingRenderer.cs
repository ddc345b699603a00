/*
 * Turns renderer calls into DrawCommand entries in one list, in call order. A caller runs
 * BeginFrame, draws, then reads Commands or Texts before the next BeginFrame empties the same
 * list. SetView adds no entry: it stores the matrix that FillRect and DrawTriangles apply while
 * recording, so a later view leaves earlier entries unchanged.
 */
using System.Numerics;

namespace Platform.Graphics;

/// <summary>Lists what a frame would draw, so tests can read the screen without a window.</summary>
public sealed class RecordingRenderer : IRenderer
{
    private readonly List<DrawCommand> commands = new(1024);
    private Matrix3x2 view = Matrix3x2.Identity;

    public IReadOnlyList<DrawCommand> Commands => commands;

    public void BeginFrame()
    {
        commands.Clear();
        view = Matrix3x2.Identity;
    }

    /// <summary>The texts labels showed this frame, in draw order.</summary>
    public IEnumerable<string> Texts
    {
        // Runs lazily over the live list, so recording a command in the middle of an enumeration
        // makes it throw.
        get
        {
            foreach (var c in commands)
            {
                if (c.Kind == DrawKind.Text && c.Text is not null)
                {
                    yield return c.Text;
                }
            }
        }
    }

    public void Clear(Color color) => commands.Add(new DrawCommand(DrawKind.Clear, default, default, 0, color, null));

    public void SetView(in Matrix3x2 view) => this.view = view;

    public void FillRect(Vector2 center, Vector2 size, float rotation, Color color) =>
        commands.Add(new DrawCommand(DrawKind.Rect, Vector2.Transform(center, view), size, rotation, color, null));

    public void DrawTriangles(Texture? texture, ReadOnlySpan<Vertex> vertices, Material? material = null)
    {
        // With no vertices there is no first colour to read, and the box would keep its inverted
        // starting values.
        if (vertices.IsEmpty)
        {
            return;
        }

        // Starting from opposite extremes lets the first vertex set both corners. Under the
        // identity view, points (1, 5) and (4, 2) give min (1, 2) and size (3, 3).
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (ref readonly var v in vertices)
        {
            var p = Vector2.Transform(v.Position, view);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        // The first vertex's colour stands for the whole batch, so differing colours on later
        // vertices are not recorded.
        commands.Add(new DrawCommand(DrawKind.Triangles, min, max - min, 0, vertices[0].Color, texture?.Name)
        {
            VertexCount = vertices.Length,
            Material = material?.Kind,
        });
    }

    public void DrawText(string text, Vector2 topLeft, float size, Color color) =>
        commands.Add(new DrawCommand(DrawKind.Text, topLeft, new Vector2(size, size), 0, color, text));

    public void NoteText(string text, in Rect bounds, Color color) =>
        commands.Add(new DrawCommand(DrawKind.Text, bounds.Min, bounds.Size, 0, color, text));

    public void PushClip(in Rect canvasRect) =>
        commands.Add(new DrawCommand(DrawKind.Clip, canvasRect.Min, canvasRect.Size, 0, default, null));

    public void PopClip() => commands.Add(new DrawCommand(DrawKind.Unclip, default, default, 0, default, null));
}
