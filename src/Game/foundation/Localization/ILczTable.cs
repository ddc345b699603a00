using System.Diagnostics.CodeAnalysis;

namespace Pemblin.FrameWork;

/// <summary>The localization table as the lookup sees it: a record per key.</summary>
public interface ILczTable
{
    bool TryGetData_Func(string _key, [MaybeNullWhen(false)] out ILczRecord _data);
}
