/*
 * Holds a language number in memory and tells its subscribers when it is set, so label tests can
 * switch language without a player record.
 */
using Pemblin.FrameWork;
using Pemblin.Observer;

namespace Game.Tests.Loc;

/// <summary>The language setting of the player record, as far as labels need it.</summary>
internal sealed class FakeLanguageSource(int code) : ILanguageSource
{
    private readonly Observer_Action<int> changedObs = new();

    public int Code { get; private set; } = code;

    public int SubscriberCount => changedObs.GetSubscriberNum_Func();

    public void SetLanguage(int newCode)
    {
        // The code is stored before the notice goes out, so a subscriber that asks for the
        // language gets the new one.
        Code = newCode;
        changedObs.Notify_Func(newCode);
    }

    public int GetLanguageType_Func() => Code;

    public void Subscribe_LangTypeChanged_Func(Action<int> _del, bool _isNotify)
    {
        changedObs.Subscribe_Func(_del);
        if (_isNotify)
        {
            _del(Code);
        }
    }

    public void Unsubscribe_LangTypeChanged_Func(Action<int> _del)
    {
        changedObs.Unsubscribe_Func(_del);
    }
}
