using System.Collections;
using System.Globalization;
using System.Numerics;
using Platform.Graphics;
using Platform.Loop;
using Platform.Scene;
using Platform.Ui;
using static GalleryKit;

/// <summary>
/// The fight on its own: stack attacks with the buttons and watch the hero walk, hit, rush, finish,
/// take hits and fall, against a monster of each grade and a boss. Until a button is pressed the
/// page plays one such round by itself, again and again.
/// </summary>
internal sealed class BattlePage : IGalleryPage
{
    public string Name => "battle";

    public string Title => "Battle";

    public void Build(Node root, GalleryAssets assets)
    {
        var freePlay = new FreePlayBattle();
        freePlay.SetStat_Func(StatType.Atk, 12f);
        freePlay.SetStat_Func(StatType.Hp, 120f);
        freePlay.SetStat_Func(StatType.CriRate, 0.3f);
        freePlay.SetStat_Func(StatType.SuCriRate, 0.3f);
        freePlay.SetStat_Func(StatType.RushRate, 1f);
        freePlay.SetStat_Func(StatType.RushDmg, 2f);
        freePlay.SetStat_Func(StatType.FinishAtkDmg, 3f);
        freePlay.SetStat_Func(StatType.UnbeatableInterval, 6f);
        freePlay.SetStat_Func(StatType.UnbeatableDuration, 2f);
        var world = Runtime.Host.Scene.World;
        var system = BattleStandalone.Open_Func(world, freePlay);
        var camera = Runtime.Host.Scene.Camera;
        camera.Follow = null;
        camera.UnitsToCanvas = 240f;
        camera.Position = new Vector2(1.6f, 2.2f);
        freePlay.GoldTarget = new Vector2(-0.8f, 5.5f);
        BuildBackdrop(system.Owner, assets);

        // The world layer is drawn under the canvas: the page's own background steps aside.
        if (root.Parent?.Find("Background") is { } canvasBackground)
        {
            canvasBackground.SetActive(false);
            root.AddComponent<ShadersPage.WorldPartner>().Restore = canvasBackground;
        }

        var card = Card(root, assets, "Stack attacks, then fight", 40, 1060, 1000, 500);
        var status = Text(card, "Status", string.Empty, 30, 330, 940, 90, 36, Ink, Platform.Text.HorizontalAlign.Left);
        var stack1 = Button(card, assets, "Stack1", "Stack 1", 30, 180, 300, 110);
        var stack5 = Button(card, assets, "Stack5", "Stack 5", 350, 180, 300, 110);
        var fight = Button(card, assets, "Fight", "Fight", 670, 180, 300, 110, "button_green");
        var normal = Button(card, assets, "Normal", "Normal", 30, 40, 220, 110);
        var elite = Button(card, assets, "Elite", "Elite", 265, 40, 220, 110);
        var boss = Button(card, assets, "Boss", "Boss", 500, 40, 220, 110);
        var turn = Button(card, assets, "Turn", "Monster", 735, 40, 235, 110, "button_green");
        var driver = card.AddComponent<BattleDriver>();
        driver.system = system;
        driver.freePlay = freePlay;
        driver.status = status;
        driver.battleTrf = system.Owner;

        stack1.Clicked += () => driver.Take(() => driver.Stack(1));
        stack5.Clicked += () => driver.Take(() => driver.Stack(5));
        fight.Clicked += () => driver.Take(driver.Fight);
        normal.Clicked += () => driver.Take(() => driver.Spawn(MonsterGrade.Normal));
        elite.Clicked += () => driver.Take(() => driver.Spawn(MonsterGrade.Elite));
        boss.Clicked += () => driver.Take(() => driver.Spawn(MonsterGrade.Boss));
        turn.Clicked += () => driver.Take(driver.MonsterTurn);
    }

    /// <summary>A still meadow behind the fight, its walking line on the battle line.</summary>
    private static void BuildBackdrop(Node _parent, GalleryAssets _assets)
    {
        const float unitsPerTexel = 0.006f;
        var white = _assets.Sprite("white");
        var texel = 1f / MathF.Max(1f, white.Size.X);
        var sky = new Node("Sky") { LocalPosition = new Vector2(1.6f, 2.2f), LocalScale = new Vector2(12f * texel, 12f * texel) };
        sky.SetParent(_parent);
        var skySrdr = sky.AddComponent<SpriteRenderer>();
        skySrdr.Sprite = white;
        skySrdr.Color = new Color(150, 205, 240);
        skySrdr.SortingOrder = -30000;
        var ground = new Node("Ground") { LocalPosition = new Vector2(1.6f, -4f), LocalScale = new Vector2(12f * texel, 6f * texel) };
        ground.SetParent(_parent);
        var groundSrdr = ground.AddComponent<SpriteRenderer>();
        groundSrdr.Sprite = white;
        groundSrdr.Color = new Color(160, 112, 70);
        groundSrdr.SortingOrder = -29999;
        string[] layers = ["Bg_Grass_1_A_Far", "Bg_Grass_1_A_Mid", "Bg_Grass_1_A_Near"];
        for (var i = 0; i < layers.Length; i++)
        {
            if (!GameSprites.TryGet_Func(layers[i], out var sprite))
            {
                continue;
            }

            // The near layer's walking line is 52 texels below its top.
            var node = new Node(layers[i]) { LocalPosition = new Vector2(1.6f, -(224f - 52f) * unitsPerTexel) };
            node.SetParent(_parent);
            var srdr = node.AddComponent<SpriteRenderer>();
            srdr.Sprite = sprite;
            srdr.UnitsPerTexel = unitsPerTexel;
            srdr.SortingOrder = -29990 + i;
        }
    }

    /// <summary>Plays the demonstration round until a person takes over, and keeps the status line current.</summary>
    private sealed class BattleDriver : Behaviour
    {
        public CharacterSystem_Manager? system;
        public FreePlayBattle? freePlay;
        public Label? status;
        public Node? battleTrf;

        private Routine? demo;
        private bool isDemoStarted;
        private int shownHash;

        public void Take(Action _action)
        {
            isDemoStarted = true;
            demo?.Stop();
            demo = null;
            if (system!.heroClass!.IsDie)
            {
                Restart();
            }

            _action();
        }

        public void Stack(int _count)
        {
            if (freePlay!.GetPhaseType != BattlePhase.Battle)
            {
                freePlay.OnPhase_Func(BattlePhase.Match);
            }

            freePlay.GetCombo += _count;
            for (var i = 0; i < _count; i++)
            {
                system!.OnAttackBeginByHero_Func(1f + (0.1f * freePlay.GetCombo));
            }
        }

        public void Fight()
        {
            var combo = freePlay!.GetCombo;
            freePlay.GetCombo = 0;
            system!.ComboDone_Func(combo);
        }

        public void Spawn(MonsterGrade _grade)
        {
            var rows = DataBase_Manager.Instance.GetMonster.dataArr.Where(d => d.monsterGrade == _grade).ToArray();
            var row = rows[Pemblin.Random_C.Random_Func(0, rows.Length)];
            freePlay!.IsBossWave = _grade == MonsterGrade.Boss;
            system!.OnMonsterSpawn_Func(0, _grade != MonsterGrade.Normal, row, 0, 0f);
        }

        public void MonsterTurn()
        {
            freePlay!.GetCombo = 0;
            system!.OnMatchFail_Func();
        }

        public override void Update()
        {
            if (system?.heroClass is not { } hero || status is null)
            {
                return;
            }

            // The fields are set after the component is added, so the round starts on the first frame.
            if (!isDemoStarted)
            {
                isDemoStarted = true;
                demo = StartRoutine(Demo_Cor());
            }

            var front = system.TryGetMonsterClass_Func(out var m) ? m : null;
            var hash = HashCode.Combine((int)hero.hp, hero.atkDataList.Count, freePlay!.GetPhaseType, (int)(front?.hp ?? -1), system.monsterClassList.Count, freePlay.RewardGold);
            if (hash == shownHash)
            {
                return;
            }

            shownHash = hash;
            var inv = CultureInfo.InvariantCulture;
            status.Text = string.Create(inv, $"Hero {(int)hero.hp}/{(int)hero.maxHp}  stack {hero.atkDataList.Count}  {freePlay.GetPhaseType}  monsters {system.monsterClassList.Count}  front {(front is null ? "-" : ((int)front.hp).ToString(inv))}  gold {freePlay.RewardGold}");
        }

        protected override void OnEnable()
        {
            WantsUpdate = true;
        }

        protected override void OnDestroy()
        {
            if (battleTrf is { IsDestroyed: false })
            {
                system?.Deactivate_Func(false);
                battleTrf.Destroy();
            }

            base.OnDestroy();
        }

        private void Restart()
        {
            system!.Deactivate_Func(false);
            freePlay!.IsBossWave = false;
            freePlay.OnPhase_Func(BattlePhase.MatchPrepare);
            system.heroClass!.Owner.LocalPosition = Vector2.Zero;
            system.Activate_Func();
            system.ActivateDone_Func();
            freePlay.OnHeroMove_Func(0f);
        }

        private IEnumerator Until(Func<bool> _condition, float _seconds)
        {
            var end = Runtime.Time.Time + _seconds;
            while (!_condition() && Runtime.Time.Time < end)
            {
                yield return null;
            }
        }

        private IEnumerator Demo_Cor()
        {
            while (true)
            {
                Spawn(MonsterGrade.Normal);
                Spawn(MonsterGrade.Elite);
                Stack(5);
                yield return Until(() => false, 0.6f);
                Fight();
                yield return Until(() => freePlay!.GetPhaseType == BattlePhase.MatchPrepare, 12f);
                Stack(9);
                Fight();
                yield return Until(() => freePlay!.GetPhaseType == BattlePhase.MatchPrepare, 12f);
                Spawn(MonsterGrade.Boss);
                yield return Until(() => false, 1.5f);
                Stack(4);
                Fight();
                yield return Until(() => freePlay!.GetPhaseType == BattlePhase.MatchPrepare, 12f);
                while (!system!.heroClass!.IsDie)
                {
                    MonsterTurn();
                    yield return Until(() => false, 1.2f);
                    if (system.monsterClassList.Count == 0)
                    {
                        break;
                    }

                    system.monsterClassList[0].atk *= 2f;
                }

                yield return Until(() => false, 2.5f);
                Restart();
            }
        }
    }
}
