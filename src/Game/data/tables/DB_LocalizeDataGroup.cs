using System.Diagnostics.CodeAnalysis;
using Pemblin.DB.TableImporter;
using Pemblin.FrameWork;

/// <summary>Every text of the game; read from the spreadsheet file, not from JSON.</summary>
public sealed class DB_LocalizeDataGroup : GameDataGroup<LocalizeData>, IDB_Localize
{
    bool ILibraryDataGroup<ILczData>.TryGetData_Func(string _key, [MaybeNullWhen(false)] out ILczData _data)
    {
        var found = TryGetData_Func(_key, out var data);
        _data = data;
        return found;
    }
}
