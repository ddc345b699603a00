namespace Pemblin.TableMatrixData;

/// <summary>
/// A hand-painted grid table: <c>dataArrArr[x, y]</c> with row 0 at the top, as it is painted,
/// while callers count rows from the bottom.
/// </summary>
public abstract class TableMatrixData<DataKey, DataType>
    where DataType : class
{
    /// <summary>The key being painted in the editor; not used at run time.</summary>
    public DataKey? dataKey;
    public int maxX;
    public int maxY;
    public DataType[,] dataArrArr = new DataType[0, 0];

    /// <summary>The cell at column x and row y counted from the bottom.</summary>
    public DataType GetDate_Func(int _x, int _y) => dataArrArr[_x, maxY - 1 - _y];

    public int GetLengthX_Func() => dataArrArr.GetLength(0);

    public int GetLengthY_Func() => dataArrArr.GetLength(1);

    public abstract bool IsVaildDataKey_Func(DataKey _key);

    /// <summary>Rebuilds the grid at maxX by maxY, keeping the cells that still fit.</summary>
    public void ReSize_Func()
    {
        var next = new DataType[maxX, maxY];
        var oldX = dataArrArr.GetLength(0);
        var oldY = dataArrArr.GetLength(1);
        for (var x = 0; x < maxX; x++)
        {
            for (var y = 0; y < maxY; y++)
            {
                next[x, y] = x < oldX && y < oldY && dataArrArr[x, y] is { } kept ? kept : OnGenerateData_Func();
            }
        }

        dataArrArr = next;
    }

    protected abstract DataType OnGenerateData_Func();
}
