using Platform.Scene;
using Platform.Ui;

/// <summary>One tab of the bottom bar; pressing it opens its page.</summary>
public class UI_BottomTab_Script : Behaviour
{
    public UI_BottomTab_Manager.TabType tabType;
    public UI_Button_Script? btnClass;
    public RectNode? thisRtrf;
    public Label? captionLabel;
    public string captionKey = string.Empty;

    public void Init_Func(UI_BottomTab_Manager _owner)
    {
        thisRtrf ??= Owner as RectNode;
        if (btnClass?.btnClass is { } btn)
        {
            btn.Clicked += () => _owner.OnSelect_Func(tabType);
        }
    }

    /// <summary>The tab's name in the current language.</summary>
    public void RefreshText_Func()
    {
        if (captionLabel is not null && captionKey.Length > 0)
        {
            captionLabel.Text = StageUiKit.Lcz(captionKey);
        }
    }
}
