using System.Text.Json.Serialization;
using Pemblin;
using Pemblin.DB.TableImporter;

/// <summary>One world variant: its background layers, its monster pairs and its boss.</summary>
public sealed class WorldData : Data_C
{
    public const char PairSeparator = '!';

    public string Key = string.Empty;
    public WorldType worldType;
    public string bgImg1 = string.Empty;
    public string bgImg2 = string.Empty;
    public string bgImg3 = string.Empty;
    public string bossMonsterDataKey = string.Empty;

    /// <summary>"normal key!elite key" per monster pair.</summary>
    public string[] monsterDataKeyGroupArr = [];

    [JsonIgnore]
    public MonsterDataGroup[] monsterGroupArr = [];

    /// <summary>The normal form of every pair, then the boss in the last slot.</summary>
    [JsonIgnore]
    public MonsterData[] spawnMonsterDataArr = [];

    [JsonIgnore]
    public MonsterData? bossMonsterData;

    public override string GetKey => Key;

    /// <summary>One pair, chosen uniformly.</summary>
    public MonsterDataGroup GetMonsterGroupData_Func() => monsterGroupArr[Random_C.Random_Func(0, monsterGroupArr.Length)];

    /// <summary>Splits a pair entry into its normal and elite keys (the elite key is empty when missing).</summary>
    public static (string normal, string elite) SplitPair_Func(string _entry)
    {
        var at = _entry.IndexOf(PairSeparator, StringComparison.Ordinal);
        return at < 0 ? (_entry, string.Empty) : (_entry[..at], _entry[(at + 1)..]);
    }

    internal void Link_Func(DB_MonsterDataGroup _monster)
    {
        var count = monsterDataKeyGroupArr.Length;
        monsterGroupArr = new MonsterDataGroup[count];
        spawnMonsterDataArr = new MonsterData[count + 1];
        for (var i = 0; i < count; i++)
        {
            var (normalKey, eliteKey) = SplitPair_Func(monsterDataKeyGroupArr[i]);
            var normal = _monster.GetData_Func(normalKey);
            monsterGroupArr[i] = new MonsterDataGroup(normal, _monster.GetData_Func(eliteKey));
            spawnMonsterDataArr[i] = normal;
        }

        bossMonsterData = _monster.GetData_Func(bossMonsterDataKey);
        spawnMonsterDataArr[count] = bossMonsterData;
    }
}
