using Pemblin;

/// <summary>A toast as a log line only: for runs with no screen to show it on.</summary>
public sealed class LoggedToastPresenter : IToastPresenter
{
    public void Show_Func(string _textKey) => Debug_C.Log_Func("Toast) " + _textKey);
}
