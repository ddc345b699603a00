/*
 * Checks the Animator against a small state graph built afresh for each test: Idle leads to Attack
 * or Skill, Damaged can be entered from elsewhere, and all three return to Idle when their clips
 * end. Tests set parameters, advance time with host.Step and then read the current state, its
 * time, the triggers and the events collected by EventLog.
 */
using Platform.Animation;
using Platform.Loop;
using Platform.Scene;

namespace Platform.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Node node = new("Hero");
    private readonly EventLog log;
    private readonly Animator animator;
    private readonly AnimatorController controller = new("Hero");
    private readonly AnimatorState idle;
    private readonly AnimatorState attack;
    private readonly AnimatorState hurt;

    public AnimatorTests()
    {
        // No default state is named, and the tests find the animator here at the start, so keep
        // Idle the first state added.
        idle = controller.AddState("Idle", new AnimationClip("Idle", 1f), "Idle", loop: true);
        // Attack alone has a clip with events, so whatever the log holds came from a pass through
        // this state.
        attack = controller.AddState("Attack", EventLog.Clip("Attack", 1f), "Attack");
        hurt = controller.AddState("Damaged", new AnimationClip("Damaged", 0.5f), "Hurt");
        var skill = controller.AddState("Skill", new AnimationClip("Skill", 0.5f), "Attack");
        // Both transitions wait for the same trigger and AttackID decides between them. Tests that
        // never set it land in Attack, so an unset integer counts as 0.
        controller.AddTransition(idle, attack).OnTrigger("Attack").When("AttackID", IntCondition.Equals, 0);
        controller.AddTransition(idle, skill).OnTrigger("Attack").When("AttackID", IntCondition.Equals, 1);
        controller.AddTransition(attack, idle).WhenEnded();
        controller.AddTransition(skill, idle).WhenEnded();
        controller.AddTransition(hurt, idle).WhenEnded();
        controller.AddAnyStateTransition(hurt).OnTrigger("Damaged");

        node.SetParent(host.Scene.World);
        // The log sits on the animator's own node, where the clip's events find their handlers.
        log = node.AddComponent<EventLog>();
        animator = node.AddComponent<Animator>();
        animator.Controller = controller;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_trigger_moves_to_its_state_and_is_used_up()
    {
        Assert.True(animator.IsTag("Idle"));

        animator.SetTrigger("Attack");
        host.Step();

        Assert.Same(attack, animator.CurrentState);
        Assert.True(animator.IsTag("Attack"));
        Assert.False(animator.IsTriggerSet("Attack"));
    }

    [Fact]
    public void The_integer_parameter_chooses_between_transitions_on_the_same_trigger()
    {
        animator.SetInteger("AttackID", 1);
        animator.SetTrigger("Attack");
        host.Step();

        Assert.True(animator.IsName("Skill"));
        Assert.True(animator.IsTag("Attack"));
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.2f)]
    [InlineData(0.9f)]
    public void Events_fire_once_per_pass_and_the_state_returns_at_its_end(float frame)
    {
        animator.SetTrigger("Attack");
        // The loop covers at least 1.6 seconds, enough to finish the one-second clip. With 0.9 the
        // first step passes Start, Hit and Effect together and the second passes End.
        for (var t = 0f; t < 1.6f; t += frame)
        {
            host.Step(frame);
        }

        Assert.Equal(["Start", "Hit", "Effect:spark", "End"], log.Seen);
        Assert.Same(idle, animator.CurrentState);
    }

    [Fact]
    public void A_reset_trigger_is_forgotten_and_an_unused_one_waits()
    {
        animator.SetTrigger("Attack");
        animator.ResetTrigger("Attack");
        host.Step();
        Assert.Same(idle, animator.CurrentState);

        // Attack is not reachable from Damaged, so the trigger stays set until Idle takes it.
        animator.SetTrigger("Damaged");
        host.Step();
        animator.SetTrigger("Attack");
        host.Step();
        Assert.Same(hurt, animator.CurrentState);
        Assert.True(animator.IsTriggerSet("Attack"));

        // A step of 0.6 outlasts the 0.5 second Damaged clip, so Idle is reached again and the
        // waiting trigger leads to Attack without being set anew.
        host.Step(0.6f);
        host.Step();
        Assert.Same(attack, animator.CurrentState);
    }

    [Fact]
    public void Any_state_transitions_interrupt_and_do_not_restart_themselves()
    {
        animator.SetTrigger("Attack");
        host.Step();
        animator.SetTrigger("Damaged");
        host.Step();
        Assert.True(animator.IsTag("Hurt"));
        var time = animator.StateTime;

        animator.SetTrigger("Damaged");
        host.Step();

        // A restart would have put the time back; it grew instead, and the trigger stays set
        // because no transition used it.
        Assert.True(animator.StateTime > time);
        Assert.True(animator.IsTriggerSet("Damaged"));
    }

    [Fact]
    public void Speed_multiplies_the_state_time_and_showing_again_starts_from_the_default()
    {
        animator.Speed = 2f;
        animator.SetTrigger("Attack");
        host.Step(0.1f);
        // The trigger is taken before time advances within the same step, so Attack already stands
        // at 0.1 × 2 = 0.2.
        Assert.Equal(0.2f, animator.StateTime, 3);

        node.SetActive(false);
        node.SetActive(true);

        Assert.Same(idle, animator.CurrentState);
        Assert.False(animator.IsTriggerSet("Attack"));
    }
}
