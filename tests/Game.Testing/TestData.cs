namespace Game.Testing;

/// <summary>
/// Design data of a test's own: a fresh read of the shipped files with some rows changed, for one
/// game. The shipped copy every other boot uses is never touched.
/// </summary>
public static class TestData
{
    /// <summary>
    /// Reads the shipped data again, lets <paramref name="edit"/> change its rows as read, then
    /// initialises and checks it like a start-up would (an edit that breaks the data fails here,
    /// with the line start-up would print). The edit sees the rows before any index is built, so
    /// it reaches them by key (<c>GetDataDic["…"]</c>). Boot with <c>TestGame.Boot(data: …)</c>,
    /// or hand it to a rule as <c>new PlayerTables(data)</c>.
    /// </summary>
    public static DataBase_Manager With(Action<DataBase_Manager> edit)
    {
        var data = DataAssets.Load_Func(DataAssets.ShippedFolder);
        data.Prepare_Func(edit);
        return data;
    }
}
