namespace Game.Tests.Data;

/// <summary>
/// The balance model of docs/balance.md, run on the shipped tables: an average new player who
/// makes combos of four taps, matches mostly pairs, spends every coin on the cheaper of attack and
/// hit points and replays a stage after a defeat. Expected values only, no dice.
/// </summary>
internal sealed class ProgressionModel(DataBase_Manager data)
{
    /// <summary>Taps in an average combo of a new player.</summary>
    public const int ComboTaps = 4;

    /// <summary>How often a tap matches 2, 3 or 4 tiles.</summary>
    public static readonly float[] MatchShare = [0.70f, 0.25f, 0.05f];

    private readonly Dictionary<StatType, int> levels = new() { [StatType.Atk] = 1, [StatType.Hp] = 1, [StatType.GoldBonus] = 1 };

    public int Gold { get; private set; }

    /// <summary>Every stat at its cap: the strongest hero the tables allow.</summary>
    public static ProgressionModel Maxed(DataBase_Manager _data)
    {
        var player = new ProgressionModel(_data);
        foreach (var upgrade in _data.GetUpgrade.dataArr)
        {
            player.levels[upgrade.statType] = upgrade.maxLv;
        }

        return player;
    }

    public int Level(StatType stat) => levels.GetValueOrDefault(stat);

    public float Stat(StatType stat) => data.GetUpgrade.GetValue_Func(stat, Level(stat));

    /// <summary>Expected damage of one tap: attack, the average combo rate over a combo, the average match rate.</summary>
    public float DamagePerTap()
    {
        var combo = 0f;
        for (var c = 1; c <= ComboTaps; c++)
        {
            combo += data.battle.GetComboData_Func(c).atkRate;
        }

        var match = 0f;
        for (var i = 0; i < MatchShare.Length; i++)
        {
            match += MatchShare[i] * data.battle.GetMatchData_Func(i + 2).atkRate;
        }

        // Critical and super-critical hits as their expected gain; nothing for a stat not owned.
        var crit = Stat(StatType.CriRate) * (Stat(StatType.CriDmg) - 1f);
        var superCrit = Stat(StatType.CriRate) * Stat(StatType.SuCriRate) * Stat(StatType.CriDmg) * (Stat(StatType.SuCriDmg) - 1f);
        return Stat(StatType.Atk) * (combo / ComboTaps) * match * (1f + crit + superCrit);
    }

    /// <summary>The share of monster hits that land: counters and invulnerability take the rest.</summary>
    private float Exposure()
    {
        var counter = Stat(StatType.CounterRate);
        var interval = Stat(StatType.UnbeatableInterval);
        var shielded = interval > 0f ? Math.Min(1f, Stat(StatType.UnbeatableDuration) / interval) : 0f;
        return (1f - counter) * (1f - shielded);
    }

    /// <summary>Hit points won back over a stage: life drain on the damage dealt, regeneration over the time played.</summary>
    private float Healing(float damageDealt, float seconds)
    {
        var drain = Stat(StatType.BloodSuckingRate) * Stat(StatType.BloodSucking) * damageDealt;
        var interval = Stat(StatType.HpRegenInterval);
        var regen = interval > 0f ? Stat(StatType.HpRegen) * (seconds / interval) : 0f;
        return drain + regen;
    }

    /// <summary>One run of a stage with the current stats.</summary>
    public StageRun Play(int stageID)
    {
        var stage = data.GetStage.GetData_Func(stageID);
        var world = stage.worldData!;
        var perTap = DamagePerTap();
        var monsters = (stage.mGroupMin + stage.mGroupMax) * 0.5f;
        var elites = monsters * stage.mEliteRate * 0.01f;
        float taps = 0f, damage = 0f, regularTaps = 0f;
        for (var group = 0; group < stage.mGroupCnt; group++)
        {
            var lv = stage.GetMonsterLv_Func(group);
            foreach (var pair in world.monsterGroupArr)
            {
                var share = 1f / world.monsterGroupArr.Length;
                var (normalTaps, normalHits) = Fight(pair.normalMonsterData!, lv, perTap);
                var (eliteTaps, eliteHits) = Fight(pair.eliteMonsterData!, lv, perTap);

                // An elite strikes once more the moment the hero walks up holding attacks.
                eliteHits += Hit(pair.eliteMonsterData!, lv);
                taps += share * (((monsters - elites) * normalTaps) + (elites * eliteTaps));
                damage += share * (((monsters - elites) * normalHits) + (elites * eliteHits));
            }
        }

        regularTaps = taps;
        var (bossTaps, bossHits) = Fight(world.bossMonsterData!, stage.GetMonsterLv_Func(stage.mGroupCnt), perTap);
        taps += bossTaps;
        damage += bossHits;

        var turns = taps / ComboTaps;
        var seconds = (turns * TurnSeconds) + (stage.mGroupCnt * 2f) + 6f;
        damage = Math.Max(0f, (damage * Exposure()) - Healing(taps * perTap, seconds));
        var hp = Stat(StatType.Hp);

        // Healing comes after the blow: no amount of it survives a single critical boss hit above the hit points.
        var heaviest = world.bossMonsterData!.GetStatValue_Func(StatType.Atk, stage.GetMonsterLv_Func(stage.mGroupCnt)) * world.bossMonsterData.critDmg;
        var won = damage < hp && heaviest < hp;
        var clear = stage.GetStageClearGold_Func() * (1f + Stat(StatType.GoldBonus));
        var boss = data.GetMonster.GetGold_Func(MonsterGrade.Boss) * stage.goldRate * (1f + Stat(StatType.GoldBonus));

        // A lost run still pays for the regular monsters killed before the hero fell.
        var gold = won ? clear : (clear - boss) * Math.Min(1f, hp / damage) * (regularTaps / taps);
        return new StageRun(stageID, won, taps, bossTaps, damage, heaviest, hp, (int)gold, seconds);
    }

    /// <summary>Spends the gold on the cheaper of attack and hit points until nothing is affordable; how many levels were bought.</summary>
    public int Shop(int earned)
    {
        Gold += earned;
        var bought = 0;
        while (true)
        {
            var atk = data.GetUpgrade.GetUpgradeData_Func(StatType.Atk)!.GetCost_Func(Level(StatType.Atk));
            var hp = data.GetUpgrade.GetUpgradeData_Func(StatType.Hp)!.GetCost_Func(Level(StatType.Hp));
            var (stat, cost) = atk <= hp ? (StatType.Atk, atk) : (StatType.Hp, hp);
            if (cost > Gold)
            {
                return bought;
            }

            Gold -= cost;
            levels[stat] = Level(stat) + 1;
            bought++;
        }
    }

    /// <summary>Seconds of one turn: finding the taps, the window running out, the attacks, the monster's answer, walking on.</summary>
    private const float TurnSeconds = (ComboTaps * 1.3f) + 1f + (ComboTaps * 0.3f) + 1.2f + 1f;

    private static float Hit(MonsterData monster, int lv) =>
        monster.GetStatValue_Func(StatType.Atk, lv) * (1f + (monster.critRate * (monster.critDmg - 1f)));

    /// <summary>Taps to bring one monster down (surplus damage of the last hit is lost) and the hits it lands meanwhile.</summary>
    private static (float taps, float hits) Fight(MonsterData monster, int lv, float perTap)
    {
        var taps = MathF.Ceiling(monster.GetStatValue_Func(StatType.Hp, lv) / perTap);
        return (taps, taps / ComboTaps * Hit(monster, lv));
    }
}

internal readonly record struct StageRun(int StageID, bool Won, float Taps, float BossTaps, float Damage, float HeaviestHit, float Hp, int Gold, float Seconds);
