using System.Globalization;
using Pemblin;
using Pemblin.DB.TableImporter;

/// <summary>The upgrade curve of one stat: its value and cost by level.</summary>
public sealed class UpgradeData : Data_C
{
    public string Key = string.Empty;
    public string nameKey = string.Empty;
    public string descKey = string.Empty;
    public UpgradeCategory upgradeCategory;
    public StatType statType;

    /// <summary>The highest level; 0 or less means no cap.</summary>
    public int maxLv;
    public float statValue;
    public float statIncValue;
    public float costValue;
    public float costIncValue;

    public override string GetKey => Key;

    /// <summary>Intervals get shorter as they improve; every other stat grows.</summary>
    public static bool IsDecreasing_Func(StatType _statType) =>
        _statType is StatType.HpRegenInterval or StatType.ShieldMagicTime;

    /// <summary>The stat's value at a level; 0 for a stat not owned (level 0), capped at <see cref="maxLv"/>.</summary>
    public float GetValue_Func(int _lv)
    {
        if (_lv <= 0)
        {
            return 0f;
        }

        var lv = maxLv > 0 && _lv > maxLv ? maxLv : _lv;
        return IsDecreasing_Func(statType)
            ? statValue - (statIncValue * (lv - 1))
            : statValue + (statIncValue * (lv - 1));
    }

    /// <summary>The gold to go from this level to the next.</summary>
    public int GetCost_Func(int _lv) =>
        _lv == 0 ? Pemblin_Library.ToInt(costValue) : Pemblin_Library.ToInt(costValue * MathF.Pow(costIncValue, _lv - 1));

    /// <summary>How values of the stat are shown, from the stat table's unit.</summary>
    public Unit GetUnit_Func()
    {
        var stat = DataBase_Manager.Instance.GetStat.GetData_Func(statType);
        return stat?.unit switch
        {
            "%" => Unit.Percentage,
            "s" => Unit.Second,
            "m" => Unit.Minute,
            _ => Unit.None,
        };
    }

    public string GetValueString_Func(int _lv)
    {
        var value = GetValue_Func(_lv);
        return GetUnit_Func() switch
        {
            Unit.Percentage => (value * 100f).ToString("N1", CultureInfo.CurrentCulture) + "%",
            Unit.Second => value.ToString("N1", CultureInfo.CurrentCulture) + DataText.GetText_Func(TableDataKey_C.Localize_Lo_Seconds),
            Unit.Minute => (value / 60f).ToString("N0", CultureInfo.CurrentCulture) + DataText.GetText_Func(TableDataKey_C.Localize_Lo_Minutes),
            _ => value.ToString(CultureInfo.CurrentCulture),
        };
    }
}
