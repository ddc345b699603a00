using System.Numerics;
using Pemblin;
using Pemblin.DataStructure;

/// <summary>
/// The hero's finish attack: armed after a long enough combo, launched once per battle phase,
/// sometimes twice, and followed by the monster's turn. The hero owns one and forwards to it;
/// every delayed call it starts is stopped when the hero dies or leaves the run.
/// </summary>
public sealed class FinishAttackLauncher
{
    public bool isFinishAtk;
    public bool isFinishAtkAlready;
    public CirculateQueue<FinishAttack_Script> finishAtkClassCQ = new();
    public CoroutineData finishAtkCorData;
    public CoroutineData finishAtkDoubleCorData;

    /// <summary>Starts the monster's turn; the character system's in a run.</summary>
    public Action? monsterTurnDel;

    public int lastDmg;

    /// <summary>True while a second projectile or the monster's turn is still to come.</summary>
    public bool IsPending => finishAtkCorData.IsActivate || finishAtkDoubleCorData.IsActivate;

    /// <summary>The damage of one projectile: the hero's finish share of its attack, grown by the combo.</summary>
    public static int GetFinishDmg_Func(int _atk, float _finishAtkDmgRate, int _atkCombo, float _minAtk, float _comboAtk)
    {
        var d1 = Pemblin_Library.ToInt(_atk * _finishAtkDmgRate);
        return Pemblin_Library.ToInt((_minAtk + (_comboAtk * _atkCombo)) * d1);
    }

    /// <summary>Arms the finish attack when the combo reached the minimum and the stat is owned; true when armed.</summary>
    public bool CheckFinishAtk_Func(int _atkCombo, bool _isStatOwned, int _minCombo)
    {
        if (isFinishAtkAlready || isFinishAtk)
        {
            return isFinishAtk;
        }

        if (_atkCombo >= _minCombo && _isStatOwned)
        {
            isFinishAtk = true;
        }

        return isFinishAtk;
    }

    /// <summary>The shipped tables' arming rule.</summary>
    public bool CheckFinishAtk_Func(int _atkCombo, bool _isStatOwned) =>
        CheckFinishAtk_Func(_atkCombo, _isStatOwned, DataBase_Manager.Instance.GetDefine.GetInt_Func(TableDataKey_C.Define_FINISIATK_MINCOMBO));

    /// <summary>
    /// Launches at the animation's "FinishBegin": one projectile now, perhaps a second after the double delay,
    /// then the monster's turn (at once in the boss wave, else after the battle's pause).
    /// </summary>
    public void OnFinishAttack_Func(int _dmg, Vector2 _spawnPos, bool _isDouble, bool _isBossWave, float _doubleDelay, float _nextAtkInterval)
    {
        isFinishAtk = false;
        isFinishAtkAlready = true;
        lastDmg = _dmg;
        Launch_Func(_dmg, _spawnPos);
        if (!_isDouble)
        {
            AfterLaunch_Func(_isBossWave, _nextAtkInterval);
            return;
        }

        finishAtkCorData.StopCorountine_Func();
        finishAtkCorData.Invoke_Func(
            () =>
            {
                finishAtkCorData.catchedCor = null;
                Launch_Func(_dmg, _spawnPos);
                finishAtkDoubleCorData.StopCorountine_Func();
                AfterLaunch_Func(_isBossWave, _nextAtkInterval);
            },
            _doubleDelay);
    }

    /// <summary>The hero's launch with the shipped tables and the hero's own numbers.</summary>
    public void OnFinishAttack_Func(int _atk, float _finishAtkDmgRate, int _atkCombo, float _finishAtkDoublePer, Vector2 _spawnPos, bool _isBossWave)
    {
        var db = DataBase_Manager.Instance;
        var define = db.GetDefine;
        var dmg = GetFinishDmg_Func(
            _atk,
            _finishAtkDmgRate,
            _atkCombo,
            define.GetData_Func(TableDataKey_C.Define_FINISIATK_MIN_ATK),
            define.GetData_Func(TableDataKey_C.Define_FINISIATK_COMBO_ATK));
        OnFinishAttack_Func(dmg, _spawnPos, Random_C.IsRandom_Func(_finishAtkDoublePer), _isBossWave, db.hero.finish_DoubleDelay, db.battle.finishAtkNextAtkInterval);
    }

    /// <summary>A new battle phase or a new hero: the finish attack may fire again.</summary>
    public void OnPhaseChange_Func() => isFinishAtkAlready = false;

    /// <summary>The hero died or left the run: nothing it started may still fire.</summary>
    public void Stop_Func()
    {
        finishAtkCorData.StopCorountine_Func();
        finishAtkDoubleCorData.StopCorountine_Func();
        isFinishAtk = false;
    }

    /// <summary>Lands every projectile still flying (run exit).</summary>
    public void Deactivate_Func()
    {
        Stop_Func();
        isFinishAtkAlready = false;
        foreach (var shot in finishAtkClassCQ.circulateList)
        {
            shot.Deactivate_Func();
        }
    }

    private void Launch_Func(int dmg, Vector2 spawnPos)
    {
        if (finishAtkClassCQ.GetItemNum > 0)
        {
            finishAtkClassCQ.Dequeue_Func().Activate_Func(dmg, spawnPos);
        }
    }

    private void AfterLaunch_Func(bool isBossWave, float nextAtkInterval)
    {
        if (isBossWave)
        {
            monsterTurnDel?.Invoke();
            return;
        }

        finishAtkDoubleCorData.Invoke_Func(
            () =>
            {
                finishAtkDoubleCorData.catchedCor = null;
                monsterTurnDel?.Invoke();
            },
            nextAtkInterval);
    }
}
