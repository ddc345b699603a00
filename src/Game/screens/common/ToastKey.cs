/// <summary>The refusals the game can raise as a toast, before they are turned into localization keys.</summary>
public static class ToastKey
{
    public const string BtnContinuousAlarm = "BtnContinuousAlarm";
    public const string AdsFail = "AdsFail";
    public const string PurchaseFail = "PurchaseFail";
}
