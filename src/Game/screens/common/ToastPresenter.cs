using Pemblin;
using Platform.Loop;

/// <summary>Shows a refusal as a toast, putting the toast layer on the canvas the first time one is needed.</summary>
public sealed class ToastPresenter : IToastPresenter
{
    public void Show_Func(string _textKey)
    {
        if ((UI_Toast_Manager.Instance ?? TryCreate_Func()) is { } manager)
        {
            manager.Activate_WithLcz_Func(_textKey);
            return;
        }

        // No window to put it in (a bot run, a test without a host): the refusal still leaves a trace.
        Debug_C.Log_Func("Toast) " + _textKey);
    }

    public void Show_Func(string _textKey, params object[] _args)
    {
        if ((UI_Toast_Manager.Instance ?? TryCreate_Func()) is { } manager)
        {
            manager.Activate_WithContent_Func(StageUiKit.Lcz(_textKey, _args));
            return;
        }

        Debug_C.Log_Func("Toast) " + _textKey);
    }

    private static UI_Toast_Manager? TryCreate_Func() =>
        Runtime.HasHost ? ToastTemplates.Build_Func(ScreenLayers.Get_Func(ScreenLayer.Toasts)) : null;
}
