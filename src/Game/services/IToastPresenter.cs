/// <summary>Shows a short localized notice by its text key; the toast screen takes this over when it exists.</summary>
public interface IToastPresenter
{
    void Show_Func(string _textKey);
}
