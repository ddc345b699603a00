using System.Text.Json.Serialization;
using Pemblin;
using Platform.Graphics;

/// <summary>Hand-tuned battle feel: HP bars, the danger overlay, attack pacing and the attack multipliers.</summary>
public sealed class DB_Battle
{
    public float lastTime = 1.5f;
    public float fadeTime = 0.5f;
    public float dangerConditionHpRate = 0.25f;
    public float dangerIntervalMin = 3f;
    public float dangerIntervalMax = 0.5f;
    public float dangerAlphaMin = 0.25f;
    public float dangerAlphaMax = 0.5f;
    public Color dangerColor = new(255, 0, 0);
    public AtkIntervalData[] atkIntervalDataArr = [];
    public float finishAtkNextAtkInterval = 1f;
    public float damagedDuration = 0.1f;
    public Color damagedColor = new(255, 80, 80);

    [JsonIgnore]
    public AtkRateData[] comboDataArr = [];

    [JsonIgnore]
    public AtkRateData[] matchDataArr = [];

    /// <summary>Splits the attack-rate table, as authored, into the combo rows and the match rows.</summary>
    public void Init_Func(DB_AtkRateDataGroup _atkRate)
    {
        var combo = new List<AtkRateData>();
        var match = new List<AtkRateData>();
        foreach (var data in _atkRate.dataArr)
        {
            switch (data.atkRateType)
            {
                case AtkRateData.ComboType:
                    combo.Add(data);
                    break;
                case AtkRateData.MatchingType:
                    match.Add(data);
                    break;
                default:
                    Debug_C.Error_Func("_atkRateTypeStr : " + data.atkRateType);
                    break;
            }
        }

        comboDataArr = [.. combo];
        matchDataArr = [.. match];
    }

    /// <summary>The pause after an attack for a stack of that size; counts past the last entry use it.</summary>
    public float GetAtkInterval_Func(int _atkCnt)
    {
        var last = atkIntervalDataArr[^1];
        if (_atkCnt >= last.atkCnt)
        {
            return last.interval;
        }

        for (var i = atkIntervalDataArr.Length - 1; i >= 0; i--)
        {
            if (atkIntervalDataArr[i].atkCnt <= _atkCnt)
            {
                return atkIntervalDataArr[i].interval;
            }
        }

        return last.interval;
    }

    /// <summary>The highest combo row the count has reached; the first row below every row.</summary>
    public AtkRateData GetComboData_Func(int _combo)
    {
        for (var i = comboDataArr.Length - 1; i >= 0; i--)
        {
            if (comboDataArr[i].count <= _combo)
            {
                return comboDataArr[i];
            }
        }

        return comboDataArr[0];
    }

    /// <summary>The row for 2, 3 or 4 matched tiles; any other count is an error.</summary>
    public AtkRateData GetMatchData_Func(int _matchCnt) => matchDataArr[_matchCnt - 2];
}
