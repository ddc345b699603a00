/*
 * Builds a card on which a small state machine animates a slime without any input. Build lays out
 * the picture and two labels, describes three clips and the transitions between them, and gives
 * the animator to a SlimeDriver on the same node. The driver sets a trigger at timed intervals and
 * copies the current state to one label every frame. Its CallAni methods, named in the clips'
 * events, fill the other label.
 */
using System.Collections;
using System.Numerics;
using Platform.Animation;
using Platform.Graphics;
using Platform.Loop;
using Platform.Scene;
using Platform.Ui;
using static GalleryKit;

/// <summary>A slime whose animator cycles idle, jump and hit on triggers; its clip events are shown as they arrive.</summary>
internal sealed class AnimatorPage : IGalleryPage
{
    public string Name => "animator";

    public string Title => "Animator";

    public void Build(Node root, GalleryAssets assets)
    {
        var card = Card(root, assets, "States, triggers, events", 40, 60, 1000, 1500);
        var stage = Box(card, "Stage", 250, 500, 500, 500);
        var slime = Picture(stage, "Slime", assets.Sprite("slime_0"), 0, 0, 500, 500);
        var body = slime.Owner;
        var state = Text(card, "State", string.Empty, 40, 300, 920, 80, 52, Ink);
        var events = Text(card, "Events", string.Empty, 40, 120, 920, 160, 40, new Color(200, 90, 40));
        // The driver is attached before its labels and animator are assigned, which is why those
        // properties are nullable and checked at each use.
        var driver = body.AddComponent<SlimeDriver>();
        driver.StateLabel = state;
        driver.EventLabel = events;

        Sprite[] frames = [assets.Sprite("slime_0"), assets.Sprite("slime_1"), assets.Sprite("slime_2"), assets.Sprite("slime_3")];
        var idle = new AnimationClip("Idle", 0.8f)
            .Sprites("", (0f, frames[0]), (0.2f, frames[1]), (0.4f, frames[2]), (0.6f, frames[3]));
        // The event times repeat the position keys: the slime leaves the ground at 0.15, peaks at
        // 0.45 and is back at 0.75. Move a key and its event together, or the label will no longer
        // match the picture.
        var jump = new AnimationClip("Jump", 0.9f)
            .Sprites("", (0f, frames[2]), (0.15f, frames[0]), (0.75f, frames[2]))
            .Position("", (0f, Vector2.Zero), (0.15f, Vector2.Zero), (0.45f, new Vector2(0, 260)), (0.75f, Vector2.Zero))
            .Event(0.15f, "CallAni_TakeOff")
            .Event(0.75f, "CallAni_Land");
        var hit = new AnimationClip("Hit", 0.6f)
            .Tint("", (0f, Color.White), (0.1f, new Color(255, 160, 160)), (0.6f, Color.White))
            .Scale("", (0f, Vector2.One), (0.1f, new Vector2(1.15f, 0.85f)), (0.6f, Vector2.One))
            .Event(0.1f, "CallAni_Hit");
        var controller = new AnimatorController("Slime");
        var sIdle = controller.AddState("Idle", idle, "Idle", loop: true);
        var sJump = controller.AddState("Jump", jump, "Move");
        var sHit = controller.AddState("Hit", hit, "Hurt", speed: 1.2f);
        // Jump can start from Idle only, while the any-state transition below lets Hit interrupt.
        // Both return to Idle when their clip ends, so neither needs a trigger to leave.
        controller.AddTransition(sIdle, sJump).OnTrigger("Jump");
        controller.AddTransition(sJump, sIdle).WhenEnded();
        controller.AddTransition(sHit, sIdle).WhenEnded();
        controller.AddAnyStateTransition(sHit).OnTrigger("Hit");
        var animator = body.AddComponent<Animator>();
        animator.Controller = controller;
        driver.Animator = animator;
    }

    /// <summary>Pulls the triggers in turn and shows the state and the events the clips raise.</summary>
    internal sealed class SlimeDriver : Behaviour
    {
        private static readonly string[] Triggers = ["Jump", "Hit", "Jump"];
        private readonly Dictionary<string, string> stateTexts = [];
        private readonly Dictionary<string, string> eventTexts = [];

        public Animator? Animator { get; set; }

        public Label? StateLabel { get; set; }

        public Label? EventLabel { get; set; }

        /// <summary>
        /// The clips refer to this method and the two below by name in strings, so the compiler
        /// will not catch a rename made on one side only.
        /// </summary>
        public void CallAni_TakeOff() => Show("event: CallAni_TakeOff");

        public void CallAni_Land() => Show("event: CallAni_Land");

        public void CallAni_Hit() => Show("event: CallAni_Hit");

        public override void Update()
        {
            if (Animator?.CurrentState is { } s && StateLabel is not null)
            {
                // Runs every frame, so each state's text is built once and then reused. The name
                // is enough as a key because each state is added with one fixed tag.
                if (!stateTexts.TryGetValue(s.Name, out var text))
                {
                    text = $"state: {s.Name}   tag: {s.Tag}";
                    stateTexts[s.Name] = text;
                }

                StateLabel.Text = text;
            }
        }

        protected override void OnEnable()
        {
            WantsUpdate = true;
            StartRoutine(Cycle());
        }

        private void Show(string text)
        {
            if (EventLabel is not null)
            {
                if (!eventTexts.TryGetValue(text, out var shown))
                {
                    shown = "• " + text;
                    eventTexts[text] = shown;
                }

                EventLabel.Text = shown;
            }
        }

        private IEnumerator Cycle()
        {
            var i = 0;
            // The first trigger comes after 0.3 seconds and later ones after 1.6, longer than the
            // 0.9 second jump clip, so the slime is idle again before the next trigger.
            var wait = 0.3f;
            while (true)
            {
                while (wait > 0)
                {
                    wait -= Runtime.Time.DeltaTime;
                    yield return null;
                }

                Animator?.SetTrigger(Triggers[i]);
                // Wraps to the start of the list, so the sequence runs Jump, Hit, Jump, Jump, Hit,
                // Jump, with two jumps in a row at the seam.
                i = (i + 1) % Triggers.Length;
                wait = 1.6f;
            }
        }
    }
}
