using System.Collections;
using System.Numerics;
using Platform.Loop;
using Platform.Scene;
using Platform.Ui;

/// <summary>A small bar that floats over a damaged monster, stays a while and fades.</summary>
public sealed class UI_Hp_Monster_Script : UI_Hp_Script
{
    public RectNode? thisRtrf;
    public Routine? activatingCor;
    public float lastTime;
    public float fadeTime;

    /// <summary>The manager that lent the bar out; told when the bar is done.</summary>
    public UI_Hp_Manager? manager;

    /// <summary>Canvas units above the monster's feet.</summary>
    public Vector2 offset = new(0f, 170f);

    private static DB_Battle Battle => DataBase_Manager.Instance.battle;

    public override void Activate_Func(UI_Hp_Manager.IHealthPoint _iHP, float _maxHp, float _originHp, float _afterHp, bool _isDie)
    {
        base.Activate_Func(_iHP, _maxHp, _originHp, _afterHp, _isDie);
        activatingCor?.Stop();
        Follow_Func();
        activatingCor = StartRoutine(Activating_Cor());
    }

    public override void SetContinue_Func(float _afterPer)
    {
        base.SetContinue_Func(_afterPer);
        SetAlpha(1f);
        lastTime = Battle.lastTime;
        fadeTime = Battle.fadeTime;
    }

    public override void Die_Func()
    {
        base.Die_Func();
        lastTime = 0f;
        fadeTime = Battle.fadeTime;
    }

    public override void Deactivate_Func(bool _isInit)
    {
        activatingCor?.Stop();
        activatingCor = null;
        lastTime = 0f;
        fadeTime = 0f;
        base.Deactivate_Func(_isInit);
        SetAlpha(1f);
        if (!_isInit)
        {
            manager?.OnElemDone_Func(this);
        }
    }

    private IEnumerator Activating_Cor()
    {
        while (true)
        {
            yield return null;
            if (iHP is null || IsGone(iHP))
            {
                Deactivate_Func(false);
                yield break;
            }

            Follow_Func();
            var dt = Runtime.Time.DeltaTime;
            if (lastTime > 0f)
            {
                lastTime -= dt;
                continue;
            }

            if (fadeTime > 0f)
            {
                fadeTime -= dt;
                var full = Battle.fadeTime;
                SetAlpha(full > 0f ? Math.Clamp(fadeTime / full, 0f, 1f) : 0f);
                continue;
            }

            Deactivate_Func(false);
            yield break;
        }
    }

    // A pooled monster that went back to its pool (or was destroyed) keeps its object: the bar
    // must not follow it to wherever the pool parks it.
    private static bool IsGone(UI_Hp_Manager.IHealthPoint _iHP) =>
        _iHP is Component { Node: { } node } && (node.IsDestroyed || !node.ActiveInHierarchy);

    private void Follow_Func()
    {
        if (iHP is null || manager?.links is not { } links)
        {
            return;
        }

        (thisRtrf ?? Owner).Position = links.WorldToCanvas_Func(iHP.GetPos_Func()) + offset;
    }

    private void SetAlpha(float _alpha)
    {
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = _alpha;
        }
    }
}
