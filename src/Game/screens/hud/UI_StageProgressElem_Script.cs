using Platform.Scene;
using Platform.Ui;

/// <summary>One wave mark: a background while reached, a clear image once cleared.</summary>
public sealed class UI_StageProgressElem_Script : Behaviour
{
    public Image? bgImg;
    public Image? clearImg;

    public bool IsReached => bgImg is { Node.ActiveSelf: true };

    public bool IsCleared => clearImg is { Node.ActiveSelf: true };

    public void Set_Func(bool _isReached, bool _isCleared)
    {
        bgImg?.Owner.SetActive(_isReached);
        clearImg?.Owner.SetActive(_isCleared);
    }
}
