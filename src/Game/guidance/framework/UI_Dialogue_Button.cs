using Pemblin.FrameWork;
using Platform.Graphics;
using Platform.Scene;
using Platform.Ui;

namespace Pemblin.Dialogue;

/// <summary>One answer button of the box.</summary>
public class UI_Dialogue_Button : Behaviour
{
    /// <summary>What a button without a text of its own says, where the string table has no word for it.</summary>
    public const string NextStr = "Next...";

    /// <summary>The string-table key of that text, so it is said in the player's language.</summary>
    public const string LczNext = "Lo_Dialogue_Next";

    public int id;
    public Image? img;
    public Label? label;
    public Button? button;
    public CanvasGroup? canvasGroup;
    public UI_Dialogue_Script? uiDialougeClass;
    public string callbackKey = string.Empty;

    /// <summary>Looks the button pictures up; the game's sprite atlas unless a test gives its own.</summary>
    public Func<string, Sprite?>? spriteLookupDel;

    private string lczKey = string.Empty;

    public bool IsShown => Owner.ActiveSelf;

    public void Init_Func(UI_Dialogue_Script _box)
    {
        uiDialougeClass = _box;
        if (button is not null)
        {
            button.Clicked += CallBtn_Func;
        }
    }

    public void Activate_Func(DialogueButtonData _data)
    {
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = 1f;
        }

        if (img is not null)
        {
            var name = DataBase_Manager.Instance.GetUi_C.GetBtnSprite_Func(_data.GetBtnType == UI_C.BtnType.None ? UI_C.BtnType.Neutral : _data.GetBtnType);
            img.Sprite = string.IsNullOrEmpty(name) ? null : spriteLookupDel?.Invoke(name);
        }

        lczKey = _data.GetLczKey;
        RefreshText_Func();
        callbackKey = _data.GetCallbackKey;
        Owner.SetActive(true);
    }

    /// <summary>Shows the button as a plain "Next..." with no callback key.</summary>
    public void Activate_Func()
    {
        lczKey = string.Empty;
        RefreshText_Func();
        callbackKey = string.Empty;
        Owner.SetActive(true);
    }

    /// <summary>Writes the text again, in the current language.</summary>
    public void RefreshText_Func()
    {
        if (label is null)
        {
            return;
        }

        if (string.IsNullOrWhiteSpace(lczKey))
        {
            label.Text = DataText.GetText_Func(LczNext) ?? NextStr;
        }
        else
        {
            LczLibrary.SetLcz_Func(label, lczKey);
        }
    }

    public void Deactivate_Func(bool _isInit)
    {
        callbackKey = string.Empty;
        OnHide_Func();
    }

    public void OnHide_Func() => Owner.SetActive(false);

    public void CallBtn_Func() => uiDialougeClass?.OnBtn_Func(id, callbackKey);
}
