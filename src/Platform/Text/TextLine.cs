namespace Platform.Text;

/// <summary>A laid-out line: its glyphs [First, First + Count), width, top (down from the block's top) and height.</summary>
public readonly record struct TextLine(int First, int Count, float Width, float Top, float Height);
