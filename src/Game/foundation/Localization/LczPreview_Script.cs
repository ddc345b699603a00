using Platform.Scene;
using Platform.Ui;

namespace Pemblin.FrameWork;

/// <summary>
/// Keeps a label in the current language: fills it as soon as it is shown and again on every
/// language change while shown. Hidden labels do not listen; they catch up when shown again.
/// </summary>
public class LczPreview_Script : Behaviour
{
    public LczPreviewDataWithLabel lczData = new();

    private readonly Action<int> langTypeChangedDel;
    private UserSystem_Manager.Common_C? subscribedSource;

    public LczPreview_Script()
    {
        // One delegate for the component's life: subscribing again must find the same listener.
        langTypeChangedDel = CallDel_LangTypeChanged_Func;
    }

    /// <summary>Changes the key; a shown label shows the new text at once.</summary>
    public void SetKey_Func(string _key)
    {
        lczData.lczKey = _key;
        if (IsActiveAndEnabled)
        {
            lczData.OnLcz_Func();
        }
    }

    protected override void OnEnable()
    {
        // The usual set-up: the component sits on the label's own node.
        if (lczData.GetLabel is null && Node?.GetComponent<Label>() is { } label)
        {
            lczData.SetLabel_Func(label);
        }

        subscribedSource = LocalizationSystem_Manager.GetLanguageSource;
        if (subscribedSource is null)
        {
            // Nobody can announce a change yet, but the label still shows what it can now.
            lczData.OnLcz_Func();
            return;
        }

        subscribedSource.Subscribe_LangTypeChanged_Func(langTypeChangedDel, true);
    }

    protected override void OnDisable()
    {
        subscribedSource?.Unsubscribe_LangTypeChanged_Func(langTypeChangedDel);
        subscribedSource = null;
    }

    private void CallDel_LangTypeChanged_Func(int _langType) => lczData.OnLcz_Func();
}
