/*
 * Shows a count beside the hero and moves it with him each frame. Init_Func has to run first,
 * because the follow routine moves nothing without links; ActivateDone_Func then supplies the hero
 * and starts the routine, and Deactivate_Func stops it. OnStack_Func and OnStackClear_Func change
 * only the icon and label, whether or not the routine runs.
 */
using System.Collections;
using System.Numerics;
using Pemblin;
using Platform.Loop;
using Platform.Scene;
using Platform.Ui;

/// <summary>The count of queued hero attacks, following the hero's head.</summary>
public sealed class UI_AtkStack_Manager : Behaviour
{
    public Node? groupObj;
    public UI_Hp_Manager.IHealthPoint? heroClass;
    public RectNode? stackGroupRtrf;
    public Image? iconImg;
    public Label? countLabel;
    public Routine? followCor;
    public IIngameHudLinks? links;

    /// <summary>World offset from the hero's feet to the count: beside him at his waist, just above the board the player watches.</summary>
    public Vector2 headOffset = new(1.5f, 0.55f);

    public void Init_Func(IIngameHudLinks _links)
    {
        links = _links;
        OnStackClear_Func();
        Deactivate_Func(true);
    }

    public void ActivateDone_Func(UI_Hp_Manager.IHealthPoint? _hero)
    {
        heroClass = _hero;
        (groupObj ?? Owner).SetActive(true);
        followCor?.Stop();
        // With Owner inactive in the hierarchy no routine starts, and the count stays put until
        // the next call.
        followCor = Owner.ActiveInHierarchy ? StartRoutine(Follow_Cor()) : null;
    }

    public void OnStack_Func(int _num)
    {
        if (iconImg is not null)
        {
            iconImg.Color = iconImg.Color.WithAlpha(1f);
        }

        if (countLabel is not null)
        {
            countLabel.Text = HudTextCache.GetCount_Func(_num);
        }

        if (stackGroupRtrf is not null)
        {
            Tween_C.OnPunch_Func(stackGroupRtrf, -1f, -1f, Vector2.One);
        }
    }

    public void OnStackClear_Func()
    {
        // Hidden through alpha, not SetActive, so OnStack_Func need only restore alpha 1.
        if (iconImg is not null)
        {
            iconImg.Color = iconImg.Color.WithAlpha(0f);
        }

        if (countLabel is not null)
        {
            countLabel.Text = string.Empty;
        }
    }

    public void Deactivate_Func(bool _isInit)
    {
        followCor?.Stop();
        followCor = null;
        (groupObj ?? Owner).SetActive(false);
    }

    private IEnumerator Follow_Cor()
    {
        while (true)
        {
            if (heroClass is not null && links is not null && stackGroupRtrf is not null)
            {
                // The offset is added in world units before conversion: by default a hero at (2,
                // 1) gives (3.5, 1.55).
                stackGroupRtrf.Position = links.WorldToCanvas_Func(heroClass.GetPos_Func() + headOffset);
            }

            yield return null;
        }
    }
}
