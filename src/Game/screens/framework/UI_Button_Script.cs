/// <summary>The game's button: the framework button as it stands; it only hands on the release.</summary>
public class UI_Button_Script : Pemblin.UI.UI_BaseButton_Script
{
    public override void OnPointerUp_Func() => base.OnPointerUp_Func();
}
