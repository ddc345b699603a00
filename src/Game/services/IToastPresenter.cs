/// <summary>Shows a short localized notice by its text key; the toast screen takes this over when it exists.</summary>
public interface IToastPresenter
{
    void Show_Func(string _textKey);

    /// <summary>A notice whose text has format items, filled with <paramref name="_args"/>; a presenter that only records keys records the key.</summary>
    void Show_Func(string _textKey, params object[] _args) => Show_Func(_textKey);
}
