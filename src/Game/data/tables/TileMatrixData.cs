using System.Text.Json.Serialization;
using Pemblin.TableMatrixData;

/// <summary>A hand-made tutorial board; the file paints it as rows of letters, top row first.</summary>
[JsonConverter(typeof(TileMatrixJsonConverter))]
public sealed class TileMatrixData : TableMatrixData<TileType, TileData>
{
    public override bool IsVaildDataKey_Func(TileType _key) => _key != TileType.None;

    protected override TileData OnGenerateData_Func() => new(TileType.None);
}
