using System.Numerics;
using Pemblin.FrameWork;
using Platform.Graphics;
using Platform.Loop;
using Platform.Scene;
using Platform.Text;
using Platform.Ui;
using static GalleryKit;

/// <summary>
/// The in-game HUD over a stand-in battle and the real board: every piece, with buttons for damage
/// numbers of each kind, combo and match labels, waves, shields, gold, the danger pulse, the boss
/// warning and (from the HUD's own button) the options popup. Numbers keep flying on their own.
/// </summary>
internal sealed class HudPage : IGalleryPage
{
    /// <summary>
    /// Canvas units per world unit: the 1080-wide canvas covers 10.8 world units. Fighters divide
    /// by it and Links multiplies by it, so both must use the same value.
    /// </summary>
    private const float WorldToCanvasScale = 100f;
    private const float Ground = HudTemplates.StripBottom + 120f;

    public string Name => "hud";

    public string Title => "HUD";

    public void Build(Node page, GalleryAssets assets)
    {
        // Up to the canvas top, as in a run: the top band sits where the gallery's title is, so the
        // page draws over the title; the footer with its page buttons stays clear below.
        page.SetAsLastSibling();
        var root = new RectNode("FullCanvas");
        root.SetParent(page);
        root.Stretch(0, 0, 0, -170);
        BoardStandalone.Open_Func(root, 5);
        if (HudTexts.Language == LanguageCode.Unknown)
        {
            // Outside a run there is no player record to name a language.
            HudTexts.Language = LanguageCode.English;
        }
        // Made before the HUD, as later siblings are drawn over earlier ones.
        BuildBattle(root, out var hero, out var monsters, out var boss);

        // The HUD needs its links in Init_Func and the links need the HUD, so the fields are
        // filled in afterwards; that is why Links checks them for null.
        var links = new Links();
        var hud = HudTemplates.Build_Func(root);
        hud.Init_Func(links);
        links.hud = hud;
        links.boss = boss;

        var status = Text(root, "Status", string.Empty, 40, HudTemplates.StripBottom + 300f, 1000, 50, 32, Color.White, HorizontalAlign.Left);
        status.OutlineColor = new Color(30, 20, 40);
        links.status = status;

        var demo = root.AddComponent<Demo>();
        demo.hud = hud;
        demo.hero = hero;
        demo.monsters = monsters;
        demo.boss = boss;
        demo.status = status;
        // Called only after the fields are set, since it returns without doing anything while the
        // HUD or the hero is missing.
        demo.Start_Func();

        // Paired by index with the actions below: the two arrays must keep the same length and
        // order.
        string[] captions = ["Hit", "Crit", "Super", "Miss", "Heal", "Kill", "Hurt", "Combo", "Match", "Wave", "Shield", "Use", "Gold", "Boss", "日本語", "Reset"];
        Action[] actions =
        [
            () => demo.Hit_Func(SpriteFontType.White),
            () => demo.Hit_Func(SpriteFontType.Red),
            () => demo.Hit_Func(SpriteFontType.Purple),
            demo.Miss_Func,
            demo.Heal_Func,
            demo.Kill_Func,
            demo.Hurt_Func,
            demo.Combo_Func,
            demo.Match_Func,
            demo.Wave_Func,
            demo.Shields_Func,
            demo.UseShield_Func,
            demo.Gold_Func,
            demo.Boss_Func,
            demo.Language_Func,
            demo.Start_Func,
        ];
        for (var i = 0; i < captions.Length; i++)
        {
            // Eight buttons to a row, 134 apart: the eighth starts at 946 and ends at 1074, within
            // the 1080 canvas. The ninth, i = 8, returns to x = 8 on the lower row.
            var x = 8 + (i % 8 * 134);
            var y = i < 8 ? 82 : 10;
            var button = Button(root, assets, "Hud" + captions[i], captions[i], x, y, 128, 66);
            var act = actions[i];
            button.Clicked += act;
        }
    }

    private static void BuildBattle(Node _root, out HudFighter _hero, out HudFighter[] _monsters, out HudFighter _boss)
    {
        var strip = Box(_root, "Battle", 0, HudTemplates.StripBottom, 1080, 1920 - HudTemplates.StripBottom);
        foreach (var layer in new[] { "Bg_Grass_1_A_Far", "Bg_Grass_1_A_Mid", "Bg_Grass_1_A_Near" })
        {
            Picture(strip, layer, Sprite(layer), 0, 0, 1080, 1920 - HudTemplates.StripBottom);
        }

        _hero = Fighter(_root, "Hero", "Hero", CharType.Hero, 210, 1000f);
        _monsters =
        [
            Fighter(_root, "Bat", "Monster_Bat", CharType.Monster, 560, 120f),
            Fighter(_root, "Orc", "Monster_Orc", CharType.Monster, 740, 260f),
            Fighter(_root, "Snake", "Monster_Snake", CharType.Monster, 920, 90f),
        ];
        _boss = Fighter(_root, "Boss", "Monster_WinterBoar", CharType.Monster, 780, 5000f);
        _boss.grade = MonsterGrade.Boss;
        // The boss stays hidden until Links.OnBossSpawn_Func switches it on; Target ignores it
        // while it is inactive.
        _boss.Owner.SetActive(false);
    }

    /// <summary>
    /// A missing sprite gives null, and the picture is created without one.
    /// </summary>
    private static Sprite? Sprite(string _name) => GameSprites.TryGet_Func(_name, out var sprite) ? sprite : null;

    private static HudFighter Fighter(Node _root, string _name, string _sprite, CharType _type, float _x, float _maxHp)
    {
        var size = _type == CharType.Hero ? 190f : 150f;
        var picture = Picture(_root, _name, Sprite(_sprite), _x - (size / 2f), Ground, size, size);
        picture.Rect.Pivot = new Vector2(0.5f, 0f);
        // Moving the pivot to the bottom middle would shift the picture, so half its width is
        // added back. For the hero at x = 210 and size 190, the left edge is 115 and 115 + 95 =
        // 210, which leaves the node's position at the feet, where GetPos_Func reads it.
        picture.Rect.AnchoredPosition += new Vector2(size / 2f, 0f);
        return HudFighter.Add_Func(picture.Owner, _type, _maxHp, MonsterGrade.Normal, WorldToCanvasScale);
    }

    /// <summary>
    /// Answers the HUD's questions and calls in place of a real run. Demo clears isOver on a
    /// restart and sets isBossWarning when it asks for a warning.
    /// </summary>
    private sealed class Links : IIngameHudLinks
    {
        public UI_Ingame_Manager? hud;
        public HudFighter? boss;
        public Label? status;
        public bool isPaused;
        public bool isOver;
        public bool isBossWarning;

        /// <summary>
        /// Giving up is possible once per round: OnGiveUp_Func sets isOver, and Start_Func clears
        /// it.
        /// </summary>
        public bool IsGiveUpState_Func() => !isOver;

        public bool IsRevivalShowing_Func() => false;

        public void OnGiveUp_Func()
        {
            isOver = true;
            hud?.OnResult_Func();
            Say("Gave up: the run is lost");
        }

        public void OnBossSpawn_Func()
        {
            if (boss is null || hud?.uI_Hp_Manager is null)
            {
                return;
            }

            // Health is refilled and the node switched on before the bar is attached, so
            // OnBoss_Func receives a full, visible boss even if an earlier one was beaten.
            boss.hp = boss.maxHp;
            boss.Owner.SetActive(true);
            hud.uI_Hp_Manager.OnBoss_Func(boss, boss.hp, "Winter Boar");
        }

        public void OnBossWarningDone_Func()
        {
            // Lets Boss_Func start another warning; until then its presses are ignored.
            isBossWarning = false;
            Say("Boss warning done");
        }

        public void OnComboPause_Func(bool _isPause)
        {
            isPaused = _isPause;
            Say(_isPause ? "Combo timer paused" : "Combo timer running");
        }

        /// <summary>
        /// The reverse of HudFighter.GetPos_Func: a fighter at canvas x 560 reports 5.6, and this
        /// turns it back into 560.
        /// </summary>
        public Vector2 WorldToCanvas_Func(Vector2 _worldPos) => _worldPos * WorldToCanvasScale;

        private void Say(string _text)
        {
            if (status is not null)
            {
                status.Text = _text;
            }
        }
    }

    /// <summary>Runs a made-up fight: a burst of hits when it starts, then the buttons' actions.</summary>
    private sealed class Demo : Behaviour
    {
        private const float HitInterval = 0.3f;

        // Long enough to fill a screenshot; after it the page stands still until a button is
        // pressed, as every gallery page does.
        private const float AutoHitTime = 2f;

        public UI_Ingame_Manager? hud;
        public HudFighter? hero;
        public HudFighter[] monsters = [];
        public HudFighter? boss;
        public Label? status;

        /// <summary>
        /// The fixed seed gives the same draws for the same sequence of actions. A reset does not
        /// reseed it, so a second round draws other numbers.
        /// </summary>
        private readonly Random random = new(7);
        private int combo;
        private int match = 3;
        private int wave;
        private int gold;
        private int shields;
        private int kind;
        private float untilHit = HitInterval;
        private float autoHitLeft = AutoHitTime;

        /// <summary>
        /// Begins the round again, for Build, the Reset button and a change of language. The
        /// monsters are restored while the HUD is deactivated, and the hero is set before
        /// ActivateDone_Func and before the first hit-point report.
        /// </summary>
        public void Start_Func()
        {
            if (hud is null || hero is null)
            {
                return;
            }

            if (hud.links is Links links)
            {
                links.isOver = false;
            }

            hud.Deactivate_Func(false);
            foreach (var monster in monsters)
            {
                monster.hp = monster.maxHp;
                monster.Owner.SetActive(true);
            }

            boss?.Owner.SetActive(false);
            hud.Activate_Func(4, 7);
            hud.SetHero_Func(hero);
            hud.ActivateDone_Func(0);
            hud.ActivateDone_Func(1);
            hero.hp = hero.maxHp * 0.2f;
            // Reports a fall from full health to a fifth, 1000 to 200 for this hero, so the page
            // opens with the bar low.
            Report(hero, hero.maxHp, hero.hp, false);
            hud.comboViewClass?.Activate_Func();
            hud.comboViewClass?.ActivateDone_Func();
            hud.comboViewClass?.OnRemainGauge_Func(6f, 10f);
            hud.comboViewClass?.OnDecreaseGauge_Func(7f, 10f);
            // Starting at 0 makes the two calls announce waves 1 and 2 and keeps them off the
            // wrap-around branch, which would activate the HUD once more.
            wave = 0;
            Wave_Func();
            Wave_Func();
            shields = 3;
            hud.OnShieldActivate_Func(shields);
            gold = 1234;
            hud.SetGold_Func(gold);
            hud.uI_AtkStack_Manager?.OnStack_Func(3);
            if (status is not null)
            {
                status.Text = string.Empty;
            }

            // Grants another two seconds of automatic hits, which Update counts down.
            autoHitLeft = AutoHitTime;
        }

        public void Hit_Func(SpriteFontType _type)
        {
            if (Target() is not { } target)
            {
                return;
            }

            var size = _type switch
            {
                SpriteFontType.Red => DataBase_Manager.Instance.GetDefine.dmgPrint_Critical,
                SpriteFontType.Purple => DataBase_Manager.Instance.GetDefine.dmgPrint_SuCrit,
                _ => DataBase_Manager.Instance.GetDefine.dmgPrint_Normal,
            };
            // The upper bound of Next is exclusive: red deals 30 to 59, purple 120 to 399, and
            // others 5 to 24.
            var dmg = _type switch
            {
                SpriteFontType.Red => random.Next(30, 60),
                SpriteFontType.Purple => random.Next(120, 400),
                _ => random.Next(5, 25),
            };
            Damage(target, dmg);
            UI_DmgPrint_Script.Activate_Func(Head(target), dmg, _type, true, size);
        }

        public void Miss_Func()
        {
            if (Target() is { } target)
            {
                UI_DmgPrint_Script.Activate_Func(Head(target), SpriteFontType.Miss, true, 1f);
            }
        }

        public void Heal_Func()
        {
            if (hero is null)
            {
                return;
            }

            var before = hero.hp;
            // Fifteen percent of the maximum, 150 for a hero of 1000. The cap below means healing
            // from 950 ends at 1000.
            var heal = (int)(hero.maxHp * 0.15f);
            hero.hp = MathF.Min(hero.maxHp, hero.hp + heal);
            Report(hero, hero.maxHp, before, false);
            var at = Head(hero);
            // The plus sign and the digits are two separate prints, set left and right of the same
            // point so that they read as one number.
            UI_DmgPrint_Script.Activate_Func(at + new Vector2(-0.45f, 0f), SpriteFontType.Plus, true, DataBase_Manager.Instance.GetDefine.dmgPrint_Heal);
            UI_DmgPrint_Script.Activate_Func(at + new Vector2(0.3f, 0f), heal, SpriteFontType.Green, true, DataBase_Manager.Instance.GetDefine.dmgPrint_Heal);
        }

        public void Kill_Func()
        {
            if (Target() is { } target)
            {
                // Rounds up because damage is a whole number: a target with 12.3 left takes 13,
                // where cutting to 12 would leave it alive.
                Damage(target, (int)MathF.Ceiling(target.hp));
            }
        }

        public void Hurt_Func()
        {
            if (hero is null)
            {
                return;
            }

            var before = hero.hp;
            // Eight percent of the maximum, 80 here, so from 200 the hero goes to 120, 40 and then
            // 0, which is reported as a death. The hero's node stays in place.
            var dmg = (int)(hero.maxHp * 0.08f);
            hero.hp = MathF.Max(0f, hero.hp - dmg);
            Report(hero, hero.maxHp, before, hero.hp <= 0f);
            UI_DmgPrint_Script.Activate_Func(Head(hero), dmg, SpriteFontType.White, true, 1f);
        }

        public void Combo_Func()
        {
            // Combos start at 3: the first press shows 3, the next 4, and so on.
            combo = combo < 3 ? 3 : combo + 1;
            // Without a target the label is skipped, but both gauges are still filled.
            if (Target() is { } target)
            {
                hud?.comboViewClass?.OnCombo_Func(combo, Head(target) + new Vector2(0f, 1f));
            }

            hud?.comboViewClass?.OnRemainGauge_Func(10f, 10f);
            hud?.comboViewClass?.OnDecreaseGauge_Func(10f, 10f);
        }

        public void Match_Func()
        {
            hud?.comboViewClass?.OnMatch_Func(match, new Vector2(5.4f, 7f));
            // Runs 3, 4, 5, 6, 7 and back to 3.
            match = match >= 7 ? 3 : match + 1;
        }

        public void Wave_Func()
        {
            // After wave 6 the count returns to 0, and the HUD is activated afresh instead of
            // being told of a next wave.
            wave = wave >= 6 ? 0 : wave + 1;
            if (wave == 0)
            {
                hud?.Activate_Func(4, 7);
                hud?.ActivateDone_Func(0);
                return;
            }

            hud?.OnNextWave_Func(wave);
        }

        public void Shields_Func()
        {
            // Adds one shield per press; from the full number of marks it drops back to 1.
            shields = shields >= HudTemplates.ShieldMarkCount ? 1 : shields + 1;
            hud?.OnShieldActivate_Func(shields);
        }

        public void UseShield_Func()
        {
            if (shields <= 0)
            {
                return;
            }

            // Lowered first, so the HUD receives the number still left: using one of 3 passes 2.
            shields--;
            hud?.OnShieldUse_Func(shields, true);
        }

        public void Gold_Func()
        {
            gold += random.Next(10, 90);
            hud?.SetGold_Func(gold);
        }

        public void Boss_Func()
        {
            if (hud?.links is Links { isBossWarning: false } links)
            {
                // Set before the call, so a warning that ends during it can still clear the flag
                // through OnBossWarningDone_Func.
                links.isBossWarning = true;
                hud.OnBossWarning_Func("Winter Boar");
            }
        }

        public void Language_Func()
        {
            // Any language other than Japanese switches to Japanese, and Japanese to English. The
            // font language follows before Start_Func refreshes the HUD, and an open options popup
            // is activated again to pick up the change.
            HudTexts.Language = HudTexts.Language == LanguageCode.Japanese ? LanguageCode.English : LanguageCode.Japanese;
            if (FontTable.Current is { } fonts)
            {
                fonts.Language = LanguageCode.GetColumn_Func(HudTexts.Language) ?? "en";
            }

            if (hud?.uI_IngameOption_Manager is { IsOpen: true } options)
            {
                options.Activate_Func();
            }

            Start_Func();
        }

        public override void Update()
        {
            if (autoHitLeft <= 0f)
            {
                return;
            }

            autoHitLeft -= Runtime.Time.DeltaTime;
            untilHit -= Runtime.Time.DeltaTime;
            if (untilHit > 0f)
            {
                return;
            }

            // The timer restarts in full without carrying over the excess, so long frames stretch
            // the gap. At short frames two seconds give six hits.
            untilHit = HitInterval;
            // Cycles 1, 2, 3, 0, which gives red, white, purple, white.
            kind = (kind + 1) % 4;
            Hit_Func(kind switch
            {
                1 => SpriteFontType.Red,
                3 => SpriteFontType.Purple,
                _ => SpriteFontType.White,
            });
        }

        protected override void OnEnable()
        {
            base.OnEnable();
            WantsUpdate = true;
        }

        /// <summary>
        /// A point 2.1 world units above the feet: just over the hero, who is 1.9 tall, and further
        /// over the monsters at 1.5.
        /// </summary>
        private static Vector2 Head(HudFighter _fighter) => _fighter.GetPos_Func() + new Vector2(0f, 2.1f);

        /// <summary>
        /// Picks whom to hit: a living boss first, otherwise a random living monster. It can also
        /// change the field, as it brings the whole group back once the last body has gone.
        /// </summary>
        private HudFighter? Target()
        {
            if (boss is { Owner.ActiveSelf: true, hp: > 0f })
            {
                return boss;
            }

            var alive = 0;
            foreach (var m in monsters)
            {
                alive += m.hp > 0f ? 1 : 0;
            }

            // Bodies still on screen hold back the return of the group, so a monster is not
            // revived while its Despawn_Cor is waiting to hide the last one.
            if (alive == 0 && !AnyVisible())
            {
                foreach (var m in monsters)
                {
                    m.hp = m.maxHp;
                    m.Owner.SetActive(true);
                }

                alive = monsters.Length;
            }

            var pick = random.Next(alive);
            foreach (var m in monsters)
            {
                // The count goes down only on living monsters, since the left side is tested
                // first. With the bat dead and pick at 1, the orc lowers it to 0 and the snake is
                // returned.
                if (m.hp > 0f && pick-- == 0)
                {
                    return m;
                }
            }

            // Reached when no monster is alive but a body is still lingering; callers then do
            // nothing to a target.
            return null;
        }

        private bool AnyVisible()
        {
            foreach (var m in monsters)
            {
                if (m.Owner.ActiveSelf)
                {
                    return true;
                }
            }

            return false;
        }

        /// <summary>
        /// Takes hit points down to no less than 0 and reports the change. Target offers only
        /// living fighters, so a death is handled once per life.
        /// </summary>
        private void Damage(HudFighter _target, int _dmg)
        {
            var before = _target.hp;
            _target.hp = MathF.Max(0f, _target.hp - _dmg);
            var isDie = _target.hp <= 0f;
            Report(_target, _target.maxHp, before, isDie);
            // A beaten boss is not despawned here; with no health left, Target passes over it and
            // turns to the monsters.
            if (isDie && _target != boss)
            {
                StartRoutine(Despawn_Cor(_target));
            }
        }

        // As the fight does: the body lingers while its bar fades, then the pooled monster goes away.
        private System.Collections.IEnumerator Despawn_Cor(HudFighter _target)
        {
            yield return Pemblin.Coroutine_C.GetWaitForSeconds_Cor(1.2f);
            // From here AnyVisible no longer counts this monster. The bar is released only after
            // the node is hidden.
            _target.Owner.SetActive(false);
            hud?.uI_Hp_Manager?.OnDespawn_Func(_target);
        }

        /// <summary>
        /// Reads the current value from the fighter, so callers must change hp first and pass the
        /// value they saved before.
        /// </summary>
        private void Report(HudFighter _fighter, float _max, float _before, bool _isDie) =>
            hud?.uI_Hp_Manager?.OnHpPerChanged_Func(_fighter, _max, _before, _fighter.hp, _isDie);
    }
}
