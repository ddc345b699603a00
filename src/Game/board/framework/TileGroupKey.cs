namespace Pemblin.TileSystem;

/// <summary>The group type strings occupants report.</summary>
public static class TileGroupKey
{
    public const string Tile = nameof(TileGroupType.Tile);
}
