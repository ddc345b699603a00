/// <summary>The light cover: a scrolling spinner that shows at once and plays while it is up.</summary>
public sealed class UI_Loading_Simple_Script : UI_Loading_Script
{
    public override bool OnLoading_Func(Action? _coveredDel)
    {
        if (!base.OnLoading_Func(_coveredDel))
        {
            return false;
        }

        if (anim is not null && anim.DefaultClip is { } clip)
        {
            anim.Play(clip);
        }

        return true;
    }

    public override bool OffLoading_Func(Action? _hiddenDel)
    {
        anim?.Stop();
        return base.OffLoading_Func(_hiddenDel);
    }
}
