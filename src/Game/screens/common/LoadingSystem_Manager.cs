/*
 * Routes show and hide requests to the cover registered for a LoadingType. Covers placed in
 * loadingClassDic before Init_Func runs with layer 0 are initialised there, as the manager
 * publishes itself for the current thread. OnLoading_Func and OffLoading_Func then pass back the
 * cover's own answer, or false when the kind has none.
 */
using Pemblin;
using Platform.Scene;

/// <summary>The loading covers by kind; a kind with no cover refuses, and says so once.</summary>
public class LoadingSystem_Manager : Behaviour
{
    [ThreadStatic]
    private static LoadingSystem_Manager? instance;

    public readonly Dictionary<LoadingType, UI_Loading_Script> loadingClassDic = [];
    private readonly HashSet<LoadingType> reportedMissing = [];

    public static LoadingSystem_Manager? Instance => instance is { IsDestroyed: false } ? instance : null;

    public void Init_Func(int _layer)
    {
        if (_layer != 0)
        {
            return;
        }

        instance = this;
        foreach (var cover in loadingClassDic.Values)
        {
            cover.Init_Func();
        }
    }

    public bool OnLoading_Func(LoadingType _type, Action? _coveredDel) =>
        GetCover_Func(_type)?.OnLoading_Func(_coveredDel) ?? false;

    public bool OffLoading_Func(LoadingType _type, Action? _hiddenDel) =>
        GetCover_Func(_type)?.OffLoading_Func(_hiddenDel) ?? false;

    public void Deactivate_Func(bool _isAll)
    {
        foreach (var cover in loadingClassDic.Values)
        {
            // With _isAll false the main cover keeps its state.
            if (_isAll || cover is not UI_Loading_Main_Script)
            {
                cover.OffLoading_Func(null);
            }
        }
    }

    protected override void OnDestroy()
    {
        // Only the current holder clears the slot, so destroying an older manager leaves its
        // replacement reachable.
        if (instance == this)
        {
            instance = null;
        }

        base.OnDestroy();
    }

    private UI_Loading_Script? GetCover_Func(LoadingType _type)
    {
        if (loadingClassDic.TryGetValue(_type, out var cover))
        {
            return cover;
        }

        // Add is true only on a kind's first miss, which keeps repeated requests from logging
        // again.
        if (reportedMissing.Add(_type))
        {
            Debug_C.Log_Func("Loading) no cover of kind " + _type);
        }

        return null;
    }
}
