using System.Numerics;
using Game.Testing;
using Platform.Scene;

namespace Game.Tests.Screens.Hud;

/// <summary>A booted game with the HUD on its canvas, driven the way the run drives it, with links that record what the HUD asked for.</summary>
internal sealed class HudRig : IDisposable
{
    public HudRig(int _maxWave = 7, DataBase_Manager? _data = null)
    {
        Game = TestGame.Boot(data: _data);
        Links = new RecordingLinks();
        Hud = HudTemplates.Build_Func(Game.Host.Scene.Canvas);
        Hud.Init_Func(Links);
        Hero = Fighter("Hero", CharType.Hero, 1000f);
        Hud.Activate_Func(4, _maxWave);
        Hud.SetHero_Func(Hero);
        Hud.ActivateDone_Func(0);
        Hud.ActivateDone_Func(1);
    }

    public TestGame Game { get; }

    public RecordingLinks Links { get; }

    public UI_Ingame_Manager Hud { get; }

    public HudFighter Hero { get; }

    public UI_Hp_Manager Hp => Hud.uI_Hp_Manager!;

    public static DB_Battle Battle => DataBase_Manager.Instance.battle;

    /// <summary>Reports a hit as the combatants do: before and after, and death at 0.</summary>
    public void Hit(HudFighter _fighter, float _dmg)
    {
        var before = _fighter.hp;
        _fighter.hp = MathF.Max(0f, _fighter.hp - _dmg);
        Hp.OnHpPerChanged_Func(_fighter, _fighter.maxHp, before, _fighter.hp, _fighter.hp <= 0f);
    }

    public void SetHeroRate(float _rate)
    {
        var before = Hero.hp;
        Hero.hp = Hero.maxHp * _rate;
        Hp.OnHpPerChanged_Func(Hero, Hero.maxHp, before, Hero.hp, Hero.hp <= 0f);
    }

    public void Dispose() => Game.Dispose();

    /// <summary>A combatant standing in the world, where the bars read its place.</summary>
    public HudFighter Fighter(string _name, CharType _type, float _maxHp, MonsterGrade _grade = MonsterGrade.Normal)
    {
        var node = new Node(_name);
        node.SetParent(Game.Host.Scene.World);
        return HudFighter.Add_Func(node, _type, _maxHp, _grade);
    }

    /// <summary>The run as the HUD sees it: its state set by the test, every request counted.</summary>
    public sealed class RecordingLinks : IIngameHudLinks
    {
        public bool isGiveUpState = true;
        public bool isRevivalShowing;
        public int giveUpCount;
        public int bossSpawnCount;
        public int bossWarningDoneCount;
        public List<bool> comboPauses = [];

        public bool IsGiveUpState_Func() => isGiveUpState;

        public bool IsRevivalShowing_Func() => isRevivalShowing;

        public void OnGiveUp_Func() => giveUpCount++;

        public void OnBossSpawn_Func() => bossSpawnCount++;

        public void OnBossWarningDone_Func() => bossWarningDoneCount++;

        public void OnComboPause_Func(bool _isPause) => comboPauses.Add(_isPause);

        // One world unit is 100 canvas units, the battle line 1300 units up the canvas.
        public Vector2 WorldToCanvas_Func(Vector2 _worldPos) => (_worldPos * 100f) + new Vector2(0f, 1300f);
    }
}
