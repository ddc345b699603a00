/// <summary>A refill's answer: a toast key when refused; otherwise the gems it costs and the hearts it grants.</summary>
public readonly record struct HeartRefill(string? toastKey, int price, int hearts)
{
    public bool IsGranted => toastKey is null;

    public static HeartRefill Refused(string _toastKey) => new(_toastKey, 0, 0);
}
