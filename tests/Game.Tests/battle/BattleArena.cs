using Game.Testing;
using Pemblin;

namespace Game.Tests.battle;

/// <summary>A booted game with a fight opened beside it on the free play, and the rows the tests fight.</summary>
internal sealed class BattleArena : IDisposable
{
    public BattleArena(float fps = 60f, int seed = 1234)
    {
        Game = TestGame.Boot(seed: seed);
        Game.Host.FrameSeconds = 1f / fps;
        FreePlay = new FreePlayBattle();
        System = BattleStandalone.Open_Func(Game.Host.Scene.World, FreePlay);

        // A fight that stops moving fails the test that caused it rather than recovering unseen.
        System.watchdog.IsFailMode = true;
    }

    public TestGame Game { get; }

    public FreePlayBattle FreePlay { get; }

    public CharacterSystem_Manager System { get; }

    public Hero_Script Hero => System.heroClass!;

    public static MonsterData Row(MonsterGrade _grade) =>
        DataBase_Manager.Instance.GetMonster.dataArr.First(d => d.monsterGrade == _grade);

    /// <summary>A monster row with chosen stats and no criticals, so the hit points left are exact.</summary>
    public static MonsterData Plain(MonsterGrade _grade, float _hp, float _atk) => new()
    {
        Key = "Test_" + _grade,
        monsterGrade = _grade,
        viewObj = Row(_grade).viewObj,
        hp = _hp,
        atk = _atk,
        critRate = 0f,
        critDmg = 1f,
        scaleRate = 1f,
    };

    public Monster_Script Spawn(MonsterData _data, int _lv = 0, float _addPos = 0f, bool _isNewGroup = false) =>
        System.OnMonsterSpawn_Func(0, _isNewGroup, _data, _lv, _addPos);

    /// <summary>The board's part: stacks the attacks, then the combo ends into the battle phase.</summary>
    public void StackAndFight(int _count, float _rate = 1f)
    {
        FreePlay.OnPhase_Func(BattlePhase.Match);
        for (var i = 0; i < _count; i++)
        {
            System.OnAttackBeginByHero_Func(_rate);
        }

        System.ComboDone_Func(_count);
    }

    /// <summary>Runs in frames of the arena's rate until the condition holds; fails by frame count.</summary>
    public void RunUntil(Func<bool> _condition, int _maxFrames, string _what) => Game.RunUntil(_condition, _maxFrames, _what);

    public void Dispose()
    {
        System.Deactivate_Func(false);
        Random_C.Reseed(1234);
        Game.Dispose();
    }
}
