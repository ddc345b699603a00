/// <summary>An answer button of the game's dialogue box.</summary>
public sealed class UI_Dialogue_Button : Pemblin.Dialogue.UI_Dialogue_Button
{
}
