using Platform.Animation;
using Platform.Scene;

/// <summary>A pooled match label; one animation per match size, index = tiles matched − 2.</summary>
public sealed class UI_Match_Script : Behaviour
{
    public ClipPlayer?[] matchAnimArr = [];

    internal HudPool<UI_Match_Script>? pool;

    /// <summary>Every animation back to its start, then the one of this match size; sizes without one show nothing.</summary>
    public void Play_Func(int _index)
    {
        foreach (var anim in matchAnimArr)
        {
            anim?.Hold(anim.DefaultClip, false);
        }

        if ((uint)_index < (uint)matchAnimArr.Length && matchAnimArr[_index] is { } chosen)
        {
            chosen.Play();
        }
        else
        {
            CallAni_Done_Func();
        }
    }

    public void CallAni_Done_Func()
    {
        foreach (var anim in matchAnimArr)
        {
            if (anim is { IsPlaying: true })
            {
                anim.Hold(anim.Current ?? anim.DefaultClip, true);
            }
        }

        if (pool is null || !pool.Despawn_Func(this, false))
        {
            Owner.SetActive(false);
        }
    }
}
