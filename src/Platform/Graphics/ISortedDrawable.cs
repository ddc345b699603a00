namespace Platform.Graphics;

/// <summary>A world-layer drawable that is drawn by its sorting order (lower first), then by scene order.</summary>
public interface ISortedDrawable : IDrawable
{
    int SortingOrder { get; }
}
