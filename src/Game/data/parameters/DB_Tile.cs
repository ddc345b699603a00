using System.Numerics;
using Pemblin;

/// <summary>Hand-tuned board feel: tile pictures, the matched tile's fall, resets and fills.</summary>
public sealed class DB_Tile
{
    /// <summary>Sprite name of each tile colour.</summary>
    public Dictionary<TileType, string> tileSpriteDic = [];
    public float fadeTime = 0.6f;

    /// <summary>Easing names of the tweening library.</summary>
    public string fadeEase = "InQuad";
    public string dropEase = "OutQuad";
    public float rotateTimeMin = 0.4f;
    public float rotateTimeMax = 0.8f;
    public float dropTime = 0.6f;
    public float dropJump = 1f;
    public float dropPosX_Min = -1f;
    public float dropPosX_Max = 1f;
    public float dropPosY_Min = 2f;
    public float dropPosY_Max = 4f;
    public float tileGuideFadeTime = 0.5f;
    public float tileResetRemoveInterval = 0.1f;
    public float tileResetTime = 2f;
    public float tileResetSpawnInterval = 0.1f;

    /// <summary>The picture of a colour; none for a colour without one.</summary>
    public string? GetTileSprite_Func(TileType _tileType) => tileSpriteDic.GetValueOrDefault(_tileType);

    /// <summary>Seconds per full turn of a falling tile's spin.</summary>
    public float GetRotateTime_Func() => Random_C.Random_Func(rotateTimeMin, rotateTimeMax);

    /// <summary>Where a matched tile falls to, in cells from where it was: sideways, then down.</summary>
    public Vector2 GetDropTilePos_Func() =>
        new(Random_C.Random_Func(dropPosX_Min, dropPosX_Max), -Random_C.Random_Func(dropPosY_Min, dropPosY_Max));
}
