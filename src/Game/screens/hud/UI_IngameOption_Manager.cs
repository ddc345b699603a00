using Platform.Scene;
using Platform.Ui;

/// <summary>The in-run options popup: give up, or go back to the run.</summary>
public sealed class UI_IngameOption_Manager : Behaviour
{
    public Node? groupObj;
    public Label? descLabel;
    public Label? yesLabel;
    public Label? noLabel;
    public Button? yesBtn;
    public Button? noBtn;

    public bool IsOpen => false;

    public void Init_Func()
    {
    }

    public void Activate_Func()
    {
    }

    public void Deactivate_Func(bool _isInit)
    {
    }

    public void OnYes_Func()
    {
    }

    public void OnClose_Func()
    {
    }
}
