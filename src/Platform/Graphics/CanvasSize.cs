namespace Platform.Graphics;

/// <summary>The interface canvas in units: portrait 1080 × 1920, (0, 0) bottom-left, y up.</summary>
public readonly record struct CanvasSize(float Width, float Height)
{
    public static readonly CanvasSize Portrait = new(1080, 1920);
}
