using Platform.Scene;

namespace Pemblin.Effect;

/// <summary>One part of an effect: shown with it, hidden with it, and saying when it has finished.</summary>
public abstract class Effect_Element_Script : Behaviour
{
    public int sortingLayerOffset = 1;
    public Action<Effect_Element_Script>? playDoneDel;
    public bool isDone;

    public bool IsDone => isDone;

    public virtual void Init_Func(Action<Effect_Element_Script> _playDoneDel) => playDoneDel = _playDoneDel;

    public virtual void Activate_Func() => Owner.SetActive(true);

    public abstract void SetSortingOrderElem_Func(int _layer);

    public virtual void Deactivate_Func()
    {
        Owner.SetActive(false);
        isDone = false;
    }

    /// <summary>Looked at once a frame while its effect waits for its parts; finishes a part that can no longer finish by itself.</summary>
    public virtual void CheckDone_Func()
    {
    }

    /// <summary>Collects the element's own engine parts from its node.</summary>
    public virtual void CallEditor_Catching_Func()
    {
    }

    public void SetSortingOrder_Func(int _layer) => SetSortingOrderElem_Func(_layer + sortingLayerOffset);

    /// <summary>Marks the part finished and tells the effect.</summary>
    protected void PlayDone_Func()
    {
        isDone = true;
        playDoneDel?.Invoke(this);
    }

    protected override void OnAttach() => CallEditor_Catching_Func();
}
