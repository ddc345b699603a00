namespace Pemblin;

/// <summary>An item a <see cref="WhichOne{T}"/> holder can select: a tab page, a category page.</summary>
public interface IWhichOne
{
    /// <summary>It became the selection; <paramref name="_repeat"/> when it already was.</summary>
    void Selected_Func(bool _repeat);

    /// <summary>Another item took its place.</summary>
    void SelectCancel_Func();
}
