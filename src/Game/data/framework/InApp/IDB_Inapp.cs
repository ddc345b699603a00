using Pemblin.DB.TableImporter;

namespace Pemblin.SDK.InApp;

/// <summary>The in-app table as the purchase front reads it.</summary>
public interface IDB_Inapp : ILibraryDataGroup<IInappData>
{
    IInappData[] GetDataArr_Func();
}
