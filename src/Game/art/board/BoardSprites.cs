using Platform.Graphics;

/// <summary>The board's pictures by name, from the game's sprite atlases; a missing one draws as a plain colour.</summary>
public static class BoardSprites
{
    public const string Frame = "Board_Frame";
    public const string Cell = "Board_Cell";
    public const string Hint = "Marker_Hint";
    public const string Touch = "Marker_Tap";
    public const string Guide = "Marker_Path";
    public const string Notice = "Panel_ResetNotice";

    public static Sprite? Get_Func(string _name) => GameSprites.TryGet_Func(_name, out var sprite) ? sprite : null;

    public static Sprite? GetTile_Func(TileType _tileType) =>
        DataBase_Manager.Instance.tile.GetTileSprite_Func(_tileType) is { } name ? Get_Func(name) : null;

    /// <summary>Colours close to the tile art's, for a build that has no tile atlas.</summary>
    public static Color GetFallbackColor_Func(TileType _tileType) => _tileType switch
    {
        TileType.Red => new Color(232, 72, 72),
        TileType.Orange => new Color(245, 150, 50),
        TileType.Yellow => new Color(246, 210, 60),
        TileType.Green => new Color(90, 190, 90),
        TileType.Blue => new Color(70, 140, 230),
        TileType.Pink => new Color(240, 130, 190),
        TileType.Navy => new Color(60, 70, 150),
        TileType.Black => new Color(60, 55, 70),
        _ => Color.White,
    };
}
