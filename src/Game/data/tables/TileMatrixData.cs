using Pemblin.TableMatrixData;

/// <summary>A hand-made tutorial board; the file paints it as rows of letters, top row first.</summary>
public sealed class TileMatrixData : TableMatrixData<TileType, TileData>
{
    /// <summary>The letter of each colour in declaration order, '.' for an empty cell.</summary>
    public const string Letters = ".ROYGBPNK";

    public static bool TryFromLetter_Func(char _letter, out TileType _type)
    {
        var index = Letters.IndexOf(_letter, StringComparison.Ordinal);
        _type = index < 0 ? TileType.None : (TileType)(index * 10);
        return index >= 0;
    }

    public override bool IsVaildDataKey_Func(TileType _key) => _key != TileType.None;

    protected override TileData OnGenerateData_Func() => new(TileType.None);
}
