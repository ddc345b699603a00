namespace Pemblin.TileSystem;

/// <summary>The occupant kinds a cell can hold one of each; the board only uses tiles.</summary>
public enum TileGroupType
{
    None = 0,
    Tile = 1,
}
