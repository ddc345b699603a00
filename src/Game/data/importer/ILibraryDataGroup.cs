using System.Diagnostics.CodeAnalysis;

namespace Pemblin.DB.TableImporter;

/// <summary>How the framework services read a game table without knowing its record class.</summary>
public interface ILibraryDataGroup<T>
{
    bool TryGetData_Func(string _key, [MaybeNullWhen(false)] out T _data);
}
