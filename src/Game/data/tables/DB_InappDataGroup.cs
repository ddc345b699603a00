/*
 * Serves the product rows through IDB_Inapp: the explicit TryGetData_Func runs the table's own
 * typed lookup and hands the row on as IInappData.
 */
using System.Diagnostics.CodeAnalysis;
using Pemblin.DB.TableImporter;
using Pemblin.SDK.InApp;

/// <summary>The store catalogue.</summary>
public sealed class DB_InappDataGroup : GameDataGroup<InappData>, IDB_Inapp
{
    public IInappData[] GetDataArr_Func() => dataArr;

    bool ILibraryDataGroup<IInappData>.TryGetData_Func(string _key, [MaybeNullWhen(false)] out IInappData _data)
    {
        var found = TryGetData_Func(_key, out var data);
        _data = data;
        return found;
    }
}
