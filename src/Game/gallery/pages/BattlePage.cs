/*
 * Opens a free-play fight in the scene's world layer, frames it with the camera, draws a backdrop
 * under it and lays a card of controls on the canvas. The buttons reach the fight through Take on
 * a driver component, which ends the self-playing round for good and restarts the fight first if
 * the hero has died. Until then the driver's Update advances that round with a step number and a
 * deadline. Stack, Fight, Spawn and MonsterTurn serve both ways of playing and share the combo
 * count kept on the free-play object. Destroying the driver also takes down the battle, which the
 * page's own nodes do not hold.
 */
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
        // The round plays the same each time it opens, so its screenshots can be taken frame by frame.
        Pemblin.Random_C.Reseed(7);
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
        // The backdrop hangs under the battle's own node, so the driver's OnDestroy removes both
        // with one Destroy.
        BuildBackdrop(system.Owner, assets);

        // The world layer is drawn under the canvas: the page's own background steps aside.
        if (root.Parent?.Find("Background") is { } canvasBackground)
        {
            canvasBackground.SetActive(false);
            root.AddComponent<ShadersPage.WorldPartner>().Restore = canvasBackground;
        }

        var card = Card(root, assets, "Stack attacks, then fight", 40, 1060, 1000, 500);
        // Captions over values: the values are picked from texts made once, so play makes no garbage.
        string[] captions = ["Hero HP", "Stack", "Phase", "Front HP", "Gold"];
        var values = new Label[captions.Length];
        for (var i = 0; i < captions.Length; i++)
        {
            Text(card, "Caption" + i, captions[i], 30 + (i * 190), 375, 180, 45, 30, Ink);
            // Columns are 190 apart, so the fifth starts at 790 and ends at 970, inside the
            // 1000-wide card. The text set here lasts only until the driver's first
            // ShowStatus_Func.
            values[i] = Text(card, "Value" + i, "Prepare 8888", 30 + (i * 190), 320, 180, 55, 40, Ink);
        }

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
        driver.values = values;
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
        // Inverse of the sprite's width: 12f * texel cancels the texture's size out of the scale.
        // Max keeps a zero width from dividing by zero. The same factor serves both axes, so the
        // sprite has to be square.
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
            // A layer whose sprite is missing is left out and the others are still drawn.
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
            // Orders run -29990, -29989, -29988 from far to near, all above the sky at -30000 and
            // the ground at -29999.
            srdr.SortingOrder = -29990 + i;
        }
    }

    /// <summary>Plays the demonstration round until a person takes over, and keeps the status line current.</summary>
    private sealed class BattleDriver : Behaviour
    {
        public CharacterSystem_Manager? system;
        public FreePlayBattle? freePlay;
        public Label[] values = [];
        public Node? battleTrf;

        /// <summary>
        /// Texts for 0 to 4999, made once and shared by the status values; Number picks from them
        /// by index.
        /// </summary>
        private static readonly string[] NumberTexts = [.. Enumerable.Range(0, 5000).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture))];
        /// <summary>
        /// Indexed by the numeric value of BattlePhase, so the order here must follow the enum; a
        /// value past the last entry would throw.
        /// </summary>
        private static readonly string[] PhaseNames = ["None", "Battle", "Match", "Prepare"];

        private bool isDemo;
        /// <summary>
        /// The step Demo_Func will run next, 0 to 7; step 7 sends it back to 0.
        /// </summary>
        private int demoStep;
        /// <summary>
        /// Earliest time, on the Runtime.Time clock, at which a timed step may run.
        /// </summary>
        private double demoAt;
        /// <summary>
        /// Set once, by the first Update or by Take, whichever comes first, and not cleared again;
        /// that keeps the demonstration from coming back after a button press.
        /// </summary>
        private bool isDemoStarted;
        private Dictionary<MonsterGrade, MonsterData[]>? rowDic;

        /// <summary>
        /// Marks the demonstration as started as well as stopped, so a press that arrives before
        /// the first Update is not followed by the demonstration switching itself on. The restart
        /// comes before the action, because the action needs a living hero to work on.
        /// </summary>
        public void Take(Action _action)
        {
            isDemoStarted = true;
            isDemo = false;
            if (system!.heroClass!.IsDie)
            {
                Restart();
            }

            _action();
        }

        /// <summary>
        /// Queues attacks for the hero. Outside the Battle phase it first moves the fight to Match;
        /// during Battle the phase stays and the attacks are simply added.
        /// </summary>
        public void Stack(int _count)
        {
            if (freePlay!.GetPhaseType != BattlePhase.Battle)
            {
                freePlay.OnPhase_Func(BattlePhase.Match);
            }

            // The whole count is added before the loop, so attacks queued together share one
            // value: Stack(5) from a combo of 0 makes five calls with 1.5, and a following
            // Stack(1) makes one with 1.6.
            freePlay.GetCombo += _count;
            for (var i = 0; i < _count; i++)
            {
                system!.OnAttackBeginByHero_Func(1f + (0.1f * freePlay.GetCombo));
            }
        }

        /// <summary>
        /// The combo is copied and zeroed before ComboDone_Func gets the copy, so code reading
        /// GetCombo during that call finds 0 and the next Stack counts from the start.
        /// </summary>
        public void Fight()
        {
            var combo = freePlay!.GetCombo;
            freePlay.GetCombo = 0;
            system!.ComboDone_Func(combo);
        }

        public void Spawn(MonsterGrade _grade)
        {
            // Rows are grouped by grade on the first spawn and kept for later ones. A grade
            // without rows in the table has no key, and the lookup below would throw.
            rowDic ??= DataBase_Manager.Instance.GetMonster.dataArr.GroupBy(d => d.monsterGrade).ToDictionary(g => g.Key, g => g.ToArray());
            var rows = rowDic[_grade];
            var row = rows[Pemblin.Random_C.Random_Func(0, rows.Length)];
            // Rewritten on each spawn, so a Normal or Elite spawned after a boss turns the boss
            // wave off again.
            freePlay!.IsBossWave = _grade == MonsterGrade.Boss;
            system!.OnMonsterSpawn_Func(0, _grade != MonsterGrade.Normal, row, 0, 0f);
        }

        /// <summary>
        /// Plays a failed match: the combo is lost, then the system is told. Nothing here removes
        /// attacks already queued on the hero.
        /// </summary>
        public void MonsterTurn()
        {
            freePlay!.GetCombo = 0;
            system!.OnMatchFail_Func();
        }

        public override void Update()
        {
            // Does nothing until Build has filled the fields, or while the system has no hero; the
            // code below relies on both.
            if (system?.heroClass is not { } hero || values.Length == 0)
            {
                return;
            }

            // The fields are set after the component is added, so the round starts on the first frame.
            if (!isDemoStarted)
            {
                isDemoStarted = true;
                isDemo = true;
            }

            if (isDemo)
            {
                Demo_Func(hero);
            }

            ShowStatus_Func(hero);
        }

        protected override void OnEnable()
        {
            WantsUpdate = true;
        }

        protected override void OnDestroy()
        {
            // The battle node may already be gone if the world was torn down first, hence the
            // check. The system is deactivated while its nodes still exist, and only then
            // destroyed.
            if (battleTrf is { IsDestroyed: false })
            {
                system?.Deactivate_Func(false);
                battleTrf.Destroy();
            }

            base.OnDestroy();
        }

        /// <summary>
        /// Starts a fresh fight on the same system. The boss flag, the phase and the hero's place
        /// are reset between Deactivate_Func and Activate_Func, so activation begins from the new
        /// values.
        /// </summary>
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

        /// <summary>The values under the captions; a number past the table shows its last entry.</summary>
        private void ShowStatus_Func(Hero_Script _hero)
        {
            // -1 stands for no monster in front and is shown as a dash. Hit points are cut to
            // whole numbers, so 0.6 reads as 0.
            var front = system!.TryGetMonsterClass_Func(out var m) ? (int)m.hp : -1;
            values[0].Text = Number((int)_hero.hp);
            values[1].Text = Number(_hero.atkDataList.Count);
            values[2].Text = PhaseNames[(int)freePlay!.GetPhaseType];
            values[3].Text = front < 0 ? "-" : Number(front);
            values[4].Text = Number(freePlay.RewardGold);
        }

        /// <summary>
        /// Clamps at both ends: -3 gives "0" and 7200 gives "4999".
        /// </summary>
        private static string Number(int _value) => NumberTexts[Math.Clamp(_value, 0, NumberTexts.Length - 1)];

        /// <summary>One step of the round the page plays by itself: each step waits for its moment.</summary>
        private void Demo_Func(Hero_Script _hero)
        {
            var now = Runtime.Time.Time;
            // A fight that has run its course is recognised by its return to MatchPrepare. Stack
            // moves the phase to Match before a fight, so the state left by the previous one does
            // not count.
            var isBattleOver = freePlay!.GetPhaseType == BattlePhase.MatchPrepare;
            // At most one step runs per frame. A step whose condition fails matches no case, and
            // the same step is tried again next frame.
            switch (demoStep)
            {
                case 0:
                    Spawn(MonsterGrade.Normal);
                    Spawn(MonsterGrade.Elite);
                    Stack(5);
                    Next(now, 0.6f);
                    break;
                case 1 when now >= demoAt:
                    Fight();
                    Next(now, 12f);
                    break;
                // Goes on as soon as the fight is over, or after 12 seconds if it is not. With the
                // combo cleared by the last Fight, these nine attacks are each queued with 1.9.
                case 2 when isBattleOver || now >= demoAt:
                    Stack(9);
                    Fight();
                    Next(now, 12f);
                    break;
                case 3 when isBattleOver || now >= demoAt:
                    Spawn(MonsterGrade.Boss);
                    Next(now, 1.5f);
                    break;
                case 4 when now >= demoAt:
                    Stack(4);
                    Fight();
                    Next(now, 12f);
                    break;
                case 5 when isBattleOver || now >= demoAt:
                    // Only waits for the boss fight to end; with no delay, step 6 is due on the
                    // next frame.
                    Next(now, 0f);
                    break;
                case 6 when now >= demoAt:
                    // The boss answers harder each time until the hero falls.
                    if (_hero.IsDie || system!.monsterClassList.Count == 0)
                    {
                        // Leaves the fallen hero, or the empty field, in view for 2.5 seconds
                        // before step 7 restarts.
                        Next(now, 2.5f);
                        break;
                    }

                    MonsterTurn();
                    // Doubles on each pass, so three passes leave the front monster with eight
                    // times its attack. The count check above guarantees there was an entry before
                    // the turn was played.
                    system.monsterClassList[0].atk *= 2f;
                    // Sets the deadline directly instead of calling Next, so demoStep stays at 6
                    // and the turn repeats every 1.2 seconds.
                    demoAt = now + 1.2f;
                    break;
                case 7 when now >= demoAt:
                    Restart();
                    demoStep = 0;
                    break;
            }
        }

        /// <summary>
        /// Moves on one step and holds it back for the given number of seconds from now.
        /// </summary>
        private void Next(double _now, float _wait)
        {
            demoStep++;
            demoAt = _now + _wait;
        }
    }
}
