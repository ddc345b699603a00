using System.Globalization;
using System.Text.Json.Serialization;
using Pemblin;
using Pemblin.DB.TableImporter;

/// <summary>One stage: its world, its waves and monster levels, its gold and its boards.</summary>
public sealed class StageData : Data_C
{
    public string Key = string.Empty;
    public int stageID;
    public string worldDataKey = string.Empty;
    public string nameKey = string.Empty;
    public int mGroupMin;
    public int mGroupMax;
    public int mGroupCnt;
    public int mEliteRate;
    public int mLv;
    public float mLvInc_Interval;
    public int mLvInc;
    public float goldRate;
    public int tileWidth;
    public int tileHeight;
    public int tileColor;
    public int tileWidthBoss;
    public int tileHeightBoss;
    public int tileColorBoss;
    public float emptyTilePer;

    /// <summary>Authored clear gold; when not positive it is computed on the first query and kept here.</summary>
    public int clearTotalGold;

    [JsonIgnore]
    public WorldData? worldData;

    public override string GetKey => Key;

    public int GetMaxWaveCnt => mGroupCnt;

    /// <summary>Monsters in one group: uniform in [min, max], both ends included.</summary>
    public int GetMonsterNum_Func() => Random_C.Random_Func(mGroupMin, mGroupMax + 1);

    public bool IsElite_Func() => Random_C.GetValue * 100f <= mEliteRate;

    /// <summary>The level of a group: one step of <see cref="mLvInc"/> every <see cref="mLvInc_Interval"/> groups.</summary>
    public int GetMonsterLv_Func(int _groupID) => mLv + Pemblin_Library.ToInt((_groupID + 1) / mLvInc_Interval * mLvInc);

    public int GetStageClearGold_Func() => GetStageClearGold_Func(false);

    /// <summary>
    /// The gold a full clear is expected to yield: the authored value, or the expected monsters'
    /// gold plus the boss's, computed once and kept.
    /// </summary>
    public int GetStageClearGold_Func(bool _isCalc)
    {
        if (!_isCalc && clearTotalGold > 0)
        {
            return clearTotalGold;
        }

        var monster = DataBase_Manager.Instance.GetMonster;
        double n = (mGroupMin + mGroupMax) * 0.5 * mGroupCnt;
        var e = n * mEliteRate * 0.01;
        double g = goldRate;
        var gold = ((n - e) * monster.GetGold_Func(MonsterGrade.Normal) * g)
            + (e * monster.GetGold_Func(MonsterGrade.Elite) * g)
            + (monster.GetGold_Func(MonsterGrade.Boss) * g);
        clearTotalGold = Pemblin_Library.ToInt(gold, true);
        return clearTotalGold;
    }

    /// <summary>The stage's name; with the number it reads "12. Frozen Gate".</summary>
    public string GetStageName_Func(bool _isContainNumber)
    {
        var name = DataText.GetText_Func(nameKey) ?? string.Empty;
        return _isContainNumber
            ? (stageID + 1).ToString("N0", CultureInfo.CurrentCulture) + ". " + name
            : name;
    }
}
