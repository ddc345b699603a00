using Platform.Scene;
using Platform.Ui;

/// <summary>One wave mark: a background while reached, a clear image once cleared.</summary>
public sealed class UI_StageProgressElem_Script : Behaviour
{
    public Image? bgImg;
    public Image? clearImg;
}
