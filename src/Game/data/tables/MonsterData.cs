using Pemblin;
using Pemblin.DB.TableImporter;

/// <summary>One monster form: its view, name, size and base stats at level 0.</summary>
public sealed class MonsterData : Data_C
{
    public string Key = string.Empty;
    public MonsterGrade monsterGrade;

    /// <summary>Name of the monster's view template; the art layer builds it.</summary>
    public string viewObj = string.Empty;
    public string nameLczKey = string.Empty;
    public float lobbyImgScralRate = 1f;
    public float scaleRate = 1f;
    public float atk;
    public float atkIntervalMin;
    public float atkIntervalMax;
    public float hp;
    public float critRate;
    public float critDmg;

    public override string GetKey => Key;

    /// <summary>The idle picture of the view: its first idle frame, named after the view.</summary>
    public string GetIdleSprite_Func() => viewObj + "_Idle_0";

    /// <summary>A stat at a level: hit points and attack grow by a tenth of their base per level.</summary>
    public float GetStatValue_Func(StatType _statType, int _lv) => _statType switch
    {
        StatType.Atk => atk + (atk * _lv / 10f),
        StatType.Hp => hp + (hp * _lv / 10f),
        StatType.CriRate => critRate,
        StatType.CriDmg => critDmg,
        _ => 1f,
    };

    public AtkIntervalData GetAtkIntervalData_Func() => new(atkIntervalMin, atkIntervalMax);

    public string GetNameLczStr_Func() => DataText.GetText_Func(nameLczKey) ?? string.Empty;

    /// <summary>The pause range between a monster's attacks.</summary>
    public readonly record struct AtkIntervalData(float min, float max)
    {
        public float GetInterval_Func() => Random_C.Random_Func(min, max);
    }
}
