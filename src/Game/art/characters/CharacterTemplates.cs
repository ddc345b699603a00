/*
 * Assembles the fight's puppets as node trees with their components already wired.
 * BuildSystem_Func makes the hero at once but hands the monster and coin builders to the pools as
 * delegates. Hero and monster follow the same path: load a rig, hang its parts with Dress_Func,
 * fill an AnimatorController with clips from CharacterClips, then attach the Animator and run
 * Bind_Func. That order matters, because binding needs both the part nodes and the finished
 * controller. States are entered by named triggers, and most one-shot states fall back to idle
 * when their clip ends.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Graphics;
using Platform.Scene;

/// <summary>
/// The fight's node templates: the hero with its four attacks, dash, finish swing and the
/// invulnerability bubble; a monster view for any row of the monster table; the dropped coin.
/// </summary>
public static class CharacterTemplates
{
    /// <summary>
    /// Sorting order of the shield bubble. Rig parts sort by their own z, so the bubble ranks above
    /// those with a z under 40.
    /// </summary>
    private const int MarkOrder = 40;

    /// <summary>The hero's node tree under the parent, hidden until the character system activates it.</summary>
    /// <summary>
    /// The character system's node tree: the system, a hidden store for idle pooled pieces, the
    /// monster container and the hero at its origin, with the pools it spawns from.
    /// </summary>
    public static CharacterSystem_Manager BuildSystem_Func(Node _parent, out BattlePools _pools)
    {
        var node = new Node("CharacterSystem");
        node.SetParent(_parent);
        var system = node.AddComponent<CharacterSystem_Manager>();
        var store = new Node("Pool");
        store.SetParent(node);
        store.SetActive(false);
        var group = new Node("MonsterGroup");
        group.SetParent(node);
        system.monsterGroupTrf = group;
        // The hero is built under the system node itself, beside the monster container and not
        // within it.
        system.heroClass = BuildHero_Func(node);
        system.heroClass.Owner.LocalPosition = Vector2.Zero;
        _pools = new BattlePools(store, BuildMonsterView_Func, BuildCoin_Func);
        return system;
    }

    public static Hero_Script BuildHero_Func(Node _parent)
    {
        var node = new Node("Hero");
        node.SetParent(_parent);
        var hero = node.AddComponent<Hero_Script>();
        var viewNode = new Node("View");
        viewNode.SetParent(node);
        var rig = CharacterRig.Load_Func("Hero");
        var view = viewNode.AddComponent<Hero_View>();
        // Must come before the animator is bound: this creates the "Rig" node and the parts that
        // the clip paths point to.
        Dress_Func(view, rig, viewNode);

        var controller = new AnimatorController("Hero");
        var idle = controller.AddState("Idle", CharacterClips.Idle_Func(rig), "Idle", loop: true);
        controller.DefaultState = idle;
        var run = controller.AddState("Run", CharacterClips.Move_Func(rig, 0.45f), "Run", loop: true);
        (float WindUp, float Strike, float Lunge)[] swings = [(70f, -95f, 14f), (-40f, 60f, 10f), (40f, -120f, 22f), (100f, -60f, 6f)];
        // One state per row of swings, and the row number is the AttackID that selects it. Row 0
        // winds up 70 degrees, strikes to −95 and lunges 14 pixels. The loops run on the array
        // lengths, so an added row gets its state and transitions without further edits.
        var attacks = new AnimatorState[swings.Length];
        for (var i = 0; i < swings.Length; i++)
        {
            var (windUp, strike, lunge) = swings[i];
            attacks[i] = controller.AddState("Attack" + i, CharacterClips.Attack_Func(rig, "Attack" + i, 0.3f, 0.08f, 1f, windUp, strike, lunge), "Attack");
        }

        var dash = controller.AddState("Dash", Dash_Func(rig), "Dash");
        var finish = controller.AddState("Finish", Finish_Func(rig), "Finish");
        var damaged = controller.AddState("Damaged", CharacterClips.Damaged_Func(rig, 1f), "Damaged");
        var death = controller.AddState("Death", CharacterClips.Death_Func(rig, 1f), "Death");
        controller.AddAnyStateTransition(idle).OnTrigger("Idle");
        controller.AddAnyStateTransition(run).OnTrigger("Run");
        for (var i = 0; i < attacks.Length; i++)
        {
            // The trigger alone is not enough: AttackID must also equal the row number, so it has
            // to be set by the time the trigger is evaluated. A value outside 0 to 3 matches none
            // of these transitions.
            controller.AddAnyStateTransition(attacks[i]).OnTrigger("Attack").When("AttackID", IntCondition.Equals, i);
            controller.AddTransition(attacks[i], idle).WhenEnded();
        }

        controller.AddAnyStateTransition(damaged).OnTrigger("Damaged");
        // A critical hit has its own trigger but shares the damaged state and clip.
        controller.AddAnyStateTransition(damaged).OnTrigger("Critical");
        controller.AddAnyStateTransition(finish).OnTrigger("Finish");
        // AllowSelf lets a new dash trigger restart the state while a dash is still playing.
        controller.AddAnyStateTransition(dash).OnTrigger("Dash").AllowSelf();
        // Death gets no WhenEnded transition, so the fallen pose holds until another trigger, such
        // as Idle, moves the animator on.
        controller.AddAnyStateTransition(death).OnTrigger("Death");
        controller.AddTransition(damaged, idle).WhenEnded();
        controller.AddTransition(dash, idle).WhenEnded();
        controller.AddTransition(finish, idle).WhenEnded();
        view.anim = viewNode.AddComponent<Animator>();
        view.anim.Controller = controller;
        Bind_Func(view.anim, controller);

        // The bubble of invulnerability, centred on the body, with a pop when it absorbs a hit.
        var shield = new Node("Invulnerable");
        shield.SetParent(viewNode);
        shield.LocalPosition = new Vector2(0f, 0.55f);
        var bubble = shield.AddComponent<SpriteRenderer>();
        // The bubble hangs on the view node, outside the scaled "Rig" node, so it has to bring the
        // pixel scale itself.
        bubble.UnitsPerTexel = CharacterRig.UnitsPerPixel;
        bubble.SortingOrder = MarkOrder;
        if (GameSprites.TryGet_Func("Hero_Invulnerable", out var bubbleSprite))
        {
            bubble.Sprite = bubbleSprite;
        }

        view.shieldObj = shield;
        view.shieldAnim = shield.AddComponent<ClipPlayer>();
        // The pop swells to 1.25 times at 0.08 s and is back to normal at 0.25 s. It has a
        // separate ClipPlayer, so it can play over whatever state the body is in.
        view.shieldAnim.AddClip(new AnimationClip("Absorb", 0.25f)
            .Scale(string.Empty, (0f, Vector2.One), (0.08f, new Vector2(1.25f, 1.25f)), (0.25f, Vector2.One)));
        hero.viewClass = view;
        var head = new Node("HeadOver");
        // Attached to the hero node and not the view, so the bobbing and leaning of the body clips
        // do not move it.
        head.SetParent(node);
        head.LocalPosition = new Vector2(0f, 1.4f);
        hero.headoverPosTrf = head;
        return hero;
    }

    /// <summary>A monster view for the row's drawing; its clips face left, towards the hero.</summary>
    public static Monster_View BuildMonsterView_Func(MonsterData _monsterData)
    {
        // The node is named after the row's key while the rig is loaded by viewObj, so several
        // rows can share one drawing. The view starts inactive and must be activated by whoever
        // takes it.
        var viewNode = new Node(_monsterData.Key);
        viewNode.SetActive(false);
        var rig = CharacterRig.Load_Func(_monsterData.viewObj);
        var view = viewNode.AddComponent<Monster_View>();
        Dress_Func(view, rig, viewNode);
        // Boss grade alters only timing and reach: idle lasts 1.6 s instead of 1.2, the blow lands
        // at 0.45 of 0.8 s instead of 0.3 of 0.6, and the lunge is 30 pixels instead of 24.
        var isBoss = _monsterData.monsterGrade == MonsterGrade.Boss;
        var controller = new AnimatorController(_monsterData.viewObj);
        var idle = controller.AddState("Idle", CharacterClips.Idle_Func(rig, isBoss ? 1.6f : 1.2f), "Idle", loop: true);
        controller.DefaultState = idle;
        var move = controller.AddState("Run", CharacterClips.Move_Func(rig, 0.6f), "Run", loop: true);
        // Facing −1 mirrors the strike: an ordinary monster draws back 6 pixels to the right by
        // 0.18 s, then lunges 24 to the left at 0.3 s.
        var attack = controller.AddState("Attack", CharacterClips.Attack_Func(rig, "Attack", isBoss ? 0.8f : 0.6f, isBoss ? 0.45f : 0.3f, -1f, 40f, -60f, isBoss ? 30f : 24f), "Attack");
        var damaged = controller.AddState("Damaged", CharacterClips.Damaged_Func(rig, -1f), "Damaged");
        var death = controller.AddState("Death", CharacterClips.Death_Func(rig, -1f, 0.5f), "Death");
        controller.AddAnyStateTransition(idle).OnTrigger("Idle");
        controller.AddAnyStateTransition(move).OnTrigger("Run");
        controller.AddAnyStateTransition(attack).OnTrigger("Attack");
        controller.AddAnyStateTransition(damaged).OnTrigger("Damaged");
        controller.AddAnyStateTransition(damaged).OnTrigger("Critical");
        controller.AddAnyStateTransition(death).OnTrigger("Death");
        controller.AddTransition(attack, idle).WhenEnded();
        controller.AddTransition(damaged, idle).WhenEnded();
        view.anim = viewNode.AddComponent<Animator>();
        view.anim.Controller = controller;
        Bind_Func(view.anim, controller);

        // The boss drops in from above and settles.
        view.anima = viewNode.AddComponent<ClipPlayer>();
        // Falls from 4 units up, lands at 0.7 s, hops 0.25 and rests at 1 s. It moves the "Rig"
        // node while the state clips key only parts below it, so the two do not overwrite each
        // other. Each monster view receives this clip, whatever its grade.
        view.anima.AddClip(new AnimationClip("Entrance", 1f)
            .Position("Rig", (0f, new Vector2(0f, 4f)), (0.7f, Vector2.Zero), (0.85f, new Vector2(0f, 0.25f)), (1f, Vector2.Zero)));
        return view;
    }

    public static FieldGold_Script BuildCoin_Func()
    {
        var node = new Node("FieldGold");
        node.SetActive(false);
        var coin = node.AddComponent<FieldGold_Script>();
        coin.bodySrdr = node.AddComponent<SpriteRenderer>();
        // 300 texels of the coin's picture make one world unit, a finer scale than the characters'
        // 220.
        coin.bodySrdr.UnitsPerTexel = 1f / 300f;
        coin.bodySrdr.SortingOrder = 1000;
        return coin;
    }

    /// <summary>Enters every state once, so each clip is bound to the parts when the puppet is built and not at its first use in play.</summary>
    private static void Bind_Func(Animator _anim, AnimatorController _controller)
    {
        foreach (var state in _controller.States)
        {
            _anim.Play(state.Name);
        }

        // The loop leaves the last state playing, so the default one is entered again.
        // DefaultState must be set before this method is called.
        _anim.Play(_controller.DefaultState!.Name);

        // The trigger set grows to hold every name now rather than at the first death in play.
        foreach (var trigger in TriggerNames)
        {
            _anim.SetTrigger(trigger);
        }

        // A trigger left set could fire its transition as soon as the puppet runs, Death among
        // them, so each is cleared again.
        foreach (var trigger in TriggerNames)
        {
            _anim.ResetTrigger(trigger);
        }
    }

    /// <summary>
    /// One list serves both hero and monsters, though monsters have no Finish or Dash transition.
    /// Keep it in step with the OnTrigger names above, or a new trigger misses the early growth.
    /// </summary>
    private static readonly string[] TriggerNames = ["Idle", "Run", "Attack", "Damaged", "Critical", "Finish", "Dash", "Death"];

    private static void Dress_Func(Character_View _view, CharacterRig _rig, Node _viewNode)
    {
        // The name is fixed: CharacterClips starts its paths with "Rig/" and the entrance clip
        // moves "Rig".
        var rigNode = new Node("Rig");
        rigNode.SetParent(_viewNode);
        // Scaling here lets offsets and clips stay in art pixels: a joint 220 pixels up stands one
        // unit high.
        rigNode.LocalScale = new Vector2(CharacterRig.UnitsPerPixel, CharacterRig.UnitsPerPixel);
        var parts = new Dictionary<string, Node>();
        _view.srdrArr = _rig.Build_Func(rigNode, parts);
        // The same choice of root as CharacterClips.RootIndex, so the view's main renderer belongs
        // to the part the clips move.
        var root = _rig.Parts.Find(p => p.Parent.Length == 0) ?? _rig.Parts[0];
        _view.srdr = parts[root.Name].GetComponent<SpriteRenderer>();
        var hit = new Node("Hit");
        hit.SetParent(_viewNode);
        hit.LocalPosition = new Vector2(0f, 1.2f);
        _view.hitTrf = hit;
    }

    private static AnimationClip Dash_Func(CharacterRig _rig)
    {
        // Borrows the strike's motion without its events, so a dash raises neither "Attack" nor
        // "AttackDone", only its own event at 0.28 of 0.3 s.
        var clip = CharacterClips.Attack_Func(_rig, "Dash", 0.3f, 0.05f, 1f, 20f, -110f, 40f, false);
        clip.Event(0.28f, "CallAni_Func", "DashDone");
        return clip;
    }

    private static AnimationClip Finish_Func(CharacterRig _rig)
    {
        var clip = CharacterClips.Attack_Func(_rig, "Finish", 0.7f, 0.35f, 1f, 150f, -140f, 18f, false);
        // Timed to the strike's key at 0.35 s, so the event comes as the swing reaches its full
        // angle; the done event follows just inside the 0.7 s clip.
        clip.Event(0.35f, "CallAni_Func", "FinishBegin");
        clip.Event(0.66f, "CallAni_Func", "FinishDone");
        return clip;
    }
}
