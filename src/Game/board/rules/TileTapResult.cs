using Pemblin.TileSystem;

/// <summary>What one tap did, in reusable lists: the tiles it removes (in the order they go), the tiles that shake, the path cells.</summary>
public sealed class TileTapResult
{
    public readonly List<Tile_Script> matchedList = new(4);
    public readonly List<Tile_Script> failedList = new(4);
    public readonly List<TilePosData> guideList = new(32);

    /// <summary>The tap landed outside the board or on a tile, and counts as nothing at all.</summary>
    public bool isIgnored;

    /// <summary>Tiles removed: 0, 2, 3 or 4.</summary>
    public int matchCount;

    public bool IsMatch => matchCount > 1;

    public void Clear_Func()
    {
        matchedList.Clear();
        failedList.Clear();
        guideList.Clear();
        isIgnored = false;
        matchCount = 0;
    }
}
