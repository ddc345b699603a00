namespace Game.Testing;

/// <summary>
/// A boss wave that never ends, for budgets: a boss too strong to fall, a hero too strong to die,
/// and a stack topped up to 25 attacks whenever the monster's answer returns the phase.
/// </summary>
public sealed class BossWaveFight
{
    public const int FullStack = 25;

    private readonly TestGame game;

    public BossWaveFight(TestGame _game)
    {
        game = _game;
        FreePlay = new FreePlayBattle { IsBossWave = true };
        FreePlay.SetStat_Func(StatType.Hp, 1e6f);
        FreePlay.SetStat_Func(StatType.CriRate, 0.3f);
        FreePlay.SetStat_Func(StatType.SuCriRate, 0.3f);
        FreePlay.SetStat_Func(StatType.CounterRate, 0.2f);
        FreePlay.SetStat_Func(StatType.CounterDmg, 1f);
        FreePlay.SetStat_Func(StatType.BloodSuckingRate, 0.3f);
        FreePlay.SetStat_Func(StatType.BloodSucking, 0.1f);
        FreePlay.SetStat_Func(StatType.HpRegen, 1f);
        FreePlay.SetStat_Func(StatType.HpRegenInterval, 1f);
        System = BattleStandalone.Open_Func(game.Host.Scene.World, FreePlay);
        var boss = DataBase_Manager.Instance.GetMonster.dataArr.First(d => d.monsterGrade == MonsterGrade.Boss);
        Boss = System.OnMonsterSpawn_Func(0, true, boss, 0, 0f);
        Boss.maxHp = Boss.hp = 1e7f;
    }

    public FreePlayBattle FreePlay { get; }

    public CharacterSystem_Manager System { get; }

    public Monster_Script Boss { get; }

    public void Frame()
    {
        if (FreePlay.GetPhaseType == BattlePhase.MatchPrepare)
        {
            FreePlay.OnPhase_Func(BattlePhase.Match);
            while (System.heroClass!.atkDataList.Count < FullStack)
            {
                System.OnAttackBeginByHero_Func(1.2f);
            }

            System.ComboDone_Func(FullStack);
        }

        game.Step();
    }
}
