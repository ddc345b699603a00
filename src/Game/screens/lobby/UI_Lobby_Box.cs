using System.Globalization;
using Platform.Animation;
using Platform.Scene;
using Platform.Ui;

/// <summary>One reward box of the stage strip: shut until its wave is reached (a tap says which), then ready, then opened for good.</summary>
public partial class UI_Lobby_Box : Behaviour
{
    public const string TriggerNone = "None";
    public const string TriggerReady = "Ready";
    public const string TriggerOpen = "Open";
    public const string TriggerOpened = "Opened";
    public const string ClipOpen = "Lobby_Box_Open";

    [ThreadStatic]
    private static UI_Lobby_Reward_Script? ownerClass;

    public Animator? animator;
    public Label? label;
    public Node? bodyObj;
    public BOX_STATE state;
    public StageBoxData? data;
    public IToastPresenter toastPresenter = new ToastPresenter();

    /// <summary>The notice a shut box gives when tapped: the stage and wave that open it.</summary>
    public const string LczLocked = "Lo_Box_Locked";

    public static UI_Lobby_Reward_Script? owner
    {
        get => ownerClass is { IsDestroyed: false } ? ownerClass : null;
        set => ownerClass = value;
    }

    public string key { get; private set; } = string.Empty;

    public bool isInitialized => !string.IsNullOrEmpty(key);

    public bool isPossibleGetReward => state is BOX_STATE.NONE or BOX_STATE.READY;

    /// <summary>Takes the box of <paramref name="_key"/> (or none, for an unused slot) and the state its progress gives it.</summary>
    public void Initialize_Func(string _key)
    {
        key = _key;
        data = null;
        if (!isInitialized || !DataBase_Manager.Instance.GetStageBox.TryGetData_Func(_key, out var box))
        {
            key = string.Empty;
            state = BOX_STATE.NONE;
            bodyObj?.SetActive(false);
            return;
        }

        data = box;
        bodyObj?.SetActive(true);
        if (label is not null)
        {
            label.Text = string.Format(CultureInfo.InvariantCulture, "{0}-{1}", box.stageNum + 1, box.waveNum);
        }

        var best = UserSystem_Manager.Instance.stage.GetBestStage_Func();
        state = GetState_Func(box, best.stageID, best.waveID, UserSystem_Manager.Instance.common.IsRewardedStageBox(_key));
    }

    /// <summary>Opened when rewarded; ready once the best stage passed it, or reached its wave; else not yet.</summary>
    public static BOX_STATE GetState_Func(StageBoxData _box, int _bestStageID, int _bestWaveID, bool _isRewarded)
    {
        if (_isRewarded)
        {
            return BOX_STATE.OPENED;
        }

        return _bestStageID > _box.stageNum || (_bestStageID == _box.stageNum && _bestWaveID >= _box.waveNum)
            ? BOX_STATE.READY
            : BOX_STATE.NONE;
    }

    public void PlayStateTrigger_Func() => animator?.SetTrigger(state switch
    {
        BOX_STATE.READY => TriggerReady,
        BOX_STATE.OPENED => TriggerOpened,
        _ => TriggerNone,
    });

    /// <summary>
    /// A ready box: its key is recorded and its rewards granted in this same step, with the popup
    /// over the opening box, so leaving the lobby or quitting mid-clip cannot lose the reward.
    /// </summary>
    public void CallBtn_Box_Func()
    {
        if (state == BOX_STATE.NONE && data is not null)
        {
            toastPresenter.Show_Func(LczLocked, data.stageNum + 1, data.waveNum);
            return;
        }

        if (state != BOX_STATE.READY || data is null)
        {
            return;
        }

        UserSystem_Manager.Instance.common.SetStageRewardBoxKey(key);
        state = BOX_STATE.OPENED;
        animator?.SetTrigger(TriggerOpen);
        var strip = owner;
        UI_RewardPopup_Manager.Instance?.Activate_Func(data.GetRewardGroupDatas(), strip is null ? null : strip.Scroll_Func);
    }
}
