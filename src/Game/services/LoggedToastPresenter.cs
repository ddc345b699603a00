using Pemblin;

/// <summary>Until the toast screen exists, a toast is a log line, so refusals are still visible.</summary>
public sealed class LoggedToastPresenter : IToastPresenter
{
    public void Show_Func(string _textKey) => Debug_C.Log_Func("Toast) " + _textKey);
}
