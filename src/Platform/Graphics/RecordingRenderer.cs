using System.Numerics;

namespace Platform.Graphics;

/// <summary>Lists what a frame would draw, so tests can read the screen without a window.</summary>
public sealed class RecordingRenderer : IRenderer
{
    private readonly List<DrawCommand> commands = new(256);

    public IReadOnlyList<DrawCommand> Commands => commands;

    public void BeginFrame() => commands.Clear();

    public void Clear(Color color) => commands.Add(new DrawCommand(DrawKind.Clear, default, default, 0, color, null));

    public void FillRect(Vector2 center, Vector2 size, float rotation, Color color) =>
        commands.Add(new DrawCommand(DrawKind.Rect, center, size, rotation, color, null));

    public void DrawText(string text, Vector2 topLeft, float size, Color color) =>
        commands.Add(new DrawCommand(DrawKind.Text, topLeft, new Vector2(size, size), 0, color, text));
}
