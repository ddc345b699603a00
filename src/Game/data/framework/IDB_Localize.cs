using Pemblin.DB.TableImporter;

namespace Pemblin.FrameWork;

/// <summary>The localization table as the framework's text lookup sees it.</summary>
public interface IDB_Localize : ILibraryDataGroup<ILczData>
{
}
