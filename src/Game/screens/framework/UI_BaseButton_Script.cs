/*
 * Turns a platform button's pressed, released and clicked events into scale tweens, sound,
 * animator triggers and timed repeats. Setup_Func hooks those events and builds paused tweens
 * once; until it has run the tween arrays are empty and nothing moves. A press restarts the sink
 * tweens and, on a continuous button, starts the repeat routine; a release plays them backwards
 * and stops that routine. Sink and spring tweens write the scale of the same nodes, so a press and
 * a click each pause one set before restarting the other. Clicks and repeats both reach
 * OnPointClick_Func, which raises PointClicked.
 */
using System.Collections;
using System.Numerics;
using Pemblin.FrameWork;
using Platform.Animation;
using Platform.Loop;
using Platform.Scene;
using Platform.Tweening;
using Platform.Ui;

namespace Pemblin.UI;

/// <summary>
/// The feel every button of the game shares: it sinks while held, springs back when clicked, clicks
/// audibly, and a hold-able button repeats its action faster and faster while held (tapping it
/// quickly again and again earns a hint that it can be held).
/// </summary>
public class UI_BaseButton_Script : Behaviour
{
    public const string TriggerPressed = "Pressed";
    public const string TriggerPress = "Press";
    public const string TriggerNormal = "Normal";

    /// <summary>The nodes that sink while pressed; the button's own node when none are given.</summary>
    public Node[] punchTrfArr = [];
    public Button? btnClass;
    public SfxType sfxType = SfxType.UI_Normal;
    public Animator? animator;
    public List<UI_BaseButton_Script> toggleGroupList = [];
    public bool isDefaultSelected;
    public bool isContinuousBtn;
    public bool isPunchable = true;

    /// <summary>Further nodes that spring back on a click without sinking first.</summary>
    public Node[] punchTargetTrfArr = [];
    public Ease outEase = Ease.OutElastic;
    public CoroutineData continuousBtnCor;
    /// <summary>
    /// Quick presses not yet forgotten: CountQuickPress_Func adds one, ForgetQuickPress_Cor takes
    /// one off later.
    /// </summary>
    public int stackBtnCnt;
    public Tween[] scaleDownTwnArr = [];
    public Tween[] punchTwnArr = [];

    /// <summary>
    /// Resting scales taken at setup, index for index with punchTrfArr and scaleDownTwnArr;
    /// OnDisable relies on that pairing, so punchTrfArr must not be swapped afterwards.
    /// </summary>
    private Vector2[] normalScaleArr = [];
    private bool isSetup;

    /// <summary>Raised after every click and every repeat of a held button, for the screen that owns it.</summary>
    public event Action? PointClicked;

    public bool IsRepeating => continuousBtnCor.IsActivate;

    private static UI_C Feel => DataBase_Manager.Instance.ui_C ?? DefaultFeel;

    private static readonly UI_C DefaultFeel = new();

    /// <summary>Attaches the feel to a made button; safe to call once the data tables are loaded.</summary>
    public static T Attach_Func<T>(Button _btn)
        where T : UI_BaseButton_Script, new()
    {
        // Fields set on the returned script come after setup: isContinuousBtn, sfxType and
        // animator are read at each use and still count, while the node arrays and outEase are
        // already built into the tweens.
        var script = _btn.Node!.GetComponent<T>() ?? _btn.Node!.AddComponent<T>();
        script.btnClass = _btn;
        script.Setup_Func();
        return script;
    }

    /// <summary>Hooks the platform button and makes the sink and spring tweens (once).</summary>
    public void Setup_Func()
    {
        // A second pass would hook the handlers twice, and each press would then run twice.
        if (isSetup)
        {
            return;
        }

        btnClass ??= Owner.GetComponent<Button>();
        // Leaves isSetup false, so setup can be tried again once a button exists.
        if (btnClass is null)
        {
            return;
        }

        isSetup = true;
        // The pressed look comes from scale alone, so the tint stays the same while held.
        btnClass.PressedTint = btnClass.NormalTint;
        btnClass.Interactable = true;
        if (btnClass.TargetGraphic is { } graphic)
        {
            graphic.RaycastTarget = true;
        }

        btnClass.Pressed += OnPointerDown_Func;
        btnClass.Released += OnPointerUp_Func;
        btnClass.Clicked += OnPointerClick_Func;
        if (punchTrfArr.Length == 0)
        {
            punchTrfArr = [Owner];
        }

        var feel = Feel;
        normalScaleArr = [.. punchTrfArr.Select(n => n.LocalScale)];
        scaleDownTwnArr = new Tween[punchTrfArr.Length];
        for (var i = 0; i < punchTrfArr.Length; i++)
        {
            // With a btnScaleDown of 0.1, a node at scale 1 sinks to 0.9. Auto-kill is off because
            // the same tween is restarted and reversed on later presses, and unscaled time keeps
            // it moving while the game's time is stopped.
            scaleDownTwnArr[i] = Tweens.Scale(punchTrfArr[i], normalScaleArr[i] * (1f - feel.btnScaleDown), feel.btnScaleDownTime)
                .From(normalScaleArr[i]).SetEase(Ease.OutQuad).SetAutoKill(false).SetUnscaledTime();
            scaleDownTwnArr[i].Pause();
        }

        // punchTwnArr stays empty here, so pausing the springs elsewhere does nothing.
        if (!isPunchable)
        {
            return;
        }

        var springList = new List<Tween>();
        for (var i = 0; i < punchTrfArr.Length; i++)
        {
            springList.Add(Spring(punchTrfArr[i], normalScaleArr[i] * (1f - feel.btnScaleDown), normalScaleArr[i], feel.btnPunchTime));
        }

        foreach (var node in punchTargetTrfArr)
        {
            // These nodes have no sink tween, so their spring starts by jumping to the sunken
            // scale.
            springList.Add(Spring(node, node.LocalScale * (1f - feel.btnScaleDown), node.LocalScale, feel.btnPunchTime));
        }

        punchTwnArr = [.. springList];
    }

    public virtual void OnPointerDown_Func()
    {
        UI_BaseButton_Manager.OnPointerDown_Func(this);
        PauseAll(punchTwnArr);
        foreach (var tween in scaleDownTwnArr)
        {
            tween.Restart();
        }

        // A routine already running is left alone, and such a press does not count towards the
        // hold hint.
        if (isContinuousBtn && !continuousBtnCor.IsActivate)
        {
            continuousBtnCor.StartCoroutine_Func(Continuous_Cor(), CoroutineStartType.StopAndStart);
            CountQuickPress_Func();
        }
    }

    public virtual void OnPointerUp_Func()
    {
        UI_BaseButton_Manager.OnPointerUp_Func(this);
        foreach (var tween in scaleDownTwnArr)
        {
            tween.PlayBackwards();
        }

        continuousBtnCor.StopCorountine_Func();
    }

    public virtual void OnPointerClick_Func()
    {
        if (isPunchable)
        {
            PauseAll(scaleDownTwnArr);
            foreach (var tween in punchTwnArr)
            {
                tween.Restart();
            }
        }

        PlayClickSound_Func();
        SetBtnAnimatorState_Func(BtnAnimatorState.Press);
        OnPointClick_Func();
    }

    /// <summary>What a screen adds to every click and repeat.</summary>
    public virtual void OnPointClick_Func() => PointClicked?.Invoke();

    public void SetBtnAnimatorState_Func(BtnAnimatorState _state)
    {
        if (animator is null)
        {
            return;
        }

        var trigger = _state switch
        {
            BtnAnimatorState.Normal => TriggerNormal,
            BtnAnimatorState.Press => TriggerPress,
            BtnAnimatorState.Pressed => TriggerPressed,
            _ => null,
        };
        // None has no trigger, so the animator keeps its current look.
        if (trigger is not null)
        {
            // A look asked for while already shown leaves its trigger waiting; the newest look wins.
            animator.ResetTrigger(TriggerNormal);
            animator.ResetTrigger(TriggerPress);
            animator.ResetTrigger(TriggerPressed);
            animator.SetTrigger(trigger);
        }
    }

    protected override void OnEnable()
    {
        if (animator is not null && isDefaultSelected)
        {
            animator.SetTrigger(TriggerPressed);
        }
    }

    protected override void OnDisable()
    {
        // A button hidden under a finger is let go, and comes back at its own size.
        continuousBtnCor.StopCorountine_Func();
        // Clears the held button only if it is this one; another button under the finger stays
        // registered.
        UI_BaseButton_Manager.OnPointerUp_Func(this);
        for (var i = 0; i < scaleDownTwnArr.Length; i++)
        {
            // Paused before the scale is written, or a running tween could overwrite the resting
            // size on a later update.
            scaleDownTwnArr[i].Pause();
            punchTrfArr[i].LocalScale = normalScaleArr[i];
        }

        PauseAll(punchTwnArr);
    }

    private void PlayClickSound_Func()
    {
        // A negative ID makes the button silent.
        if (sfxType.ID >= 0)
        {
            SoundSystem_Manager.Instance?.PlaySfx_Func(sfxType);
        }
    }

    private void CountQuickPress_Func()
    {
        var feel = Feel;
        stackBtnCnt++;
        // With a stack count of 3, three presses inside the delay go 1, 2, 3: the third shows the
        // hint and starts the count again from 0.
        if (stackBtnCnt >= feel.continuousBtn_StackCount)
        {
            stackBtnCnt = 0;
            ShowHoldHint_Func();
            return;
        }

        StartRoutine(ForgetQuickPress_Cor(feel.continuousBtn_StackDelay));
    }

    private static void ShowHoldHint_Func()
    {
        // Without a toast manager one is built on the toast layer, but only when a host is
        // running; otherwise the hint is dropped.
        var toasts = UI_Toast_Manager.Instance ?? (Runtime.HasHost ? ToastTemplates.Build_Func(ScreenLayers.Get_Func(ScreenLayer.Toasts)) : null);
        toasts?.Activate_ToastKey_Func(ToastKey.BtnContinuousAlarm);
    }

    private IEnumerator ForgetQuickPress_Cor(float _delay)
    {
        yield return Coroutine_C.GetWaitForSeconds_Cor(_delay, true);
        // Routines begun before the hint reset the count still finish later; the floor keeps them
        // from taking it below 0.
        stackBtnCnt = Math.Max(0, stackBtnCnt - 1);
    }

    private IEnumerator Continuous_Cor()
    {
        var feel = Feel;
        var delay = feel.continuousBtn_BeginDelay;
        // The first wait comes before any repeat, so a short tap ends in OnPointerUp_Func without
        // one.
        yield return Coroutine_C.GetWaitForSeconds_Cor(delay);
        while (isContinuousBtn && btnClass is not null)
        {
            btnClass.InvokeClicked();
            foreach (var tween in scaleDownTwnArr)
            {
                tween.Restart();
            }

            OnPointClick_Func();
            // continuousBtn_MaxInterval is the shortest wait, not the longest. Starting at 0.5
            // with a decrease of 0.1 and a limit of 0.2, the waits run 0.5, 0.4, 0.3, 0.2 and then
            // stay at 0.2.
            delay = MathF.Max(delay - feel.continuousBtn_DecreaseInterval, feel.continuousBtn_MaxInterval);
            PlayClickSound_Func();
            yield return Coroutine_C.GetWaitForSeconds_Cor(delay);
        }

        // Reached when the loop ends by itself, as when isContinuousBtn is turned off during a
        // hold; the finished routine's handle is dropped here.
        continuousBtnCor.catchedCor = null;
    }

    private Tween Spring(Node _node, Vector2 _from, Vector2 _to, float _time)
    {
        var tween = Tweens.Scale(_node, _to, _time).From(_from).SetEase(outEase).SetAutoKill(false).SetUnscaledTime();
        tween.Pause();
        return tween;
    }

    private static void PauseAll(Tween[] _tweens)
    {
        foreach (var tween in _tweens)
        {
            tween.Pause();
        }
    }
}
