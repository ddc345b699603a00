using Platform.Animation;
using Platform.Scene;

/// <summary>A loading cover at its plainest: it shows and hides, and never calls back.</summary>
public class UI_Loading_Script : Behaviour
{
    public Node? groupObj;
    public ClipPlayer? anim;

    public virtual bool IsActivate => groupObj?.ActiveSelf ?? false;

    public virtual void Init_Func() => groupObj?.SetActive(false);

    /// <summary>Shows the cover; false when it was already up, and then the callback is not kept.</summary>
    public virtual bool OnLoading_Func(Action? _coveredDel)
    {
        if (IsActivate)
        {
            return false;
        }

        Owner.SetAsLastSibling();
        groupObj?.SetActive(true);
        return true;
    }

    public virtual bool OffLoading_Func(Action? _hiddenDel)
    {
        if (!IsActivate)
        {
            return false;
        }

        groupObj?.SetActive(false);
        return true;
    }
}
