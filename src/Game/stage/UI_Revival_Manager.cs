/*
 * Builds the popup shown when a hero falls and turns the player's choice into either a return to
 * the fight or a defeat. Create_Func makes the nodes, wires the three buttons and leaves the popup
 * hidden; SetEnable_Func then arms the offer and TryActivate_Func opens it. The ad and gem buttons
 * both end in OnRevival_Func, while the backdrop button ends in the stage's fail result. The
 * countdown coroutine and the backdrop share waitTime, and both exits pass through
 * Deactivate_Func, which undoes what TryActivate_Func started.
 */
using System.Collections;
using System.Globalization;
using Pemblin;
using Platform.Loop;
using Platform.Scene;
using Platform.Ui;
using WealthControl = Pemblin.FrameWork.UserSystem_Manager.WealthControl;

/// <summary>
/// The revival popup: one revival per run, by advertisement or gems, within the day's allowance and
/// from a configured stage on; declining waits for a countdown that tapping the backdrop shortens.
/// </summary>
public sealed class UI_Revival_Manager : Behaviour
{
    /// <summary>
    /// Each thread has its own copy of this field, so the popup is found only from the thread that
    /// ran Init_Func; elsewhere Instance is null.
    /// </summary>
    [ThreadStatic]
    private static UI_Revival_Manager? instance;

    public Node? groupObj;
    public Label? titleLabel;
    public Label? descLabel;
    public Label? waitTimeLabel;
    public Label? adHpLabel;
    public Label? gemHpLabel;
    public Label? gemCostLabel;
    public Label? remainLabel;
    public Label? declineLabel;
    public Label? gemLabel;
    public Button? adBtnObj;
    public Button? gemBtnObj;
    public Button? dimBtnObj;
    public CoroutineData waitTimeCorData;
    /// <summary>
    /// Raised by SetEnable_Func and lowered by OnRevival_Func, which is what limits a run to one
    /// revival.
    /// </summary>
    public bool isEnable;
    /// <summary>
    /// Seconds left before declining is possible. Frames and backdrop taps both subtract from it,
    /// so it can end below zero; test it with "&gt; 0", not for equality.
    /// </summary>
    public float waitTime;
    public IToastPresenter toastPresenter = new ToastPresenter();

    public static UI_Revival_Manager? Instance => instance is { IsDestroyed: false } ? instance : null;

    /// <summary>
    /// Read from the node itself, so hiding the node is enough to close the popup for every check
    /// here.
    /// </summary>
    public bool IsActivate => groupObj is { ActiveSelf: true };

    public bool IsEnable => isEnable;

    public static void ResetInstance_Func() => instance = null;

    public static UI_Revival_Manager Create_Func(Node _canvas)
    {
        var root = StageUiKit.Box(_canvas, "UI_Revival", 0f, 0f, 1080f, 1920f);
        var script = root.AddComponent<UI_Revival_Manager>();
        script.groupObj = root;
        var dim = StageUiKit.Dim(root, "Dim", 200);
        script.dimBtnObj = dim.Owner.AddComponent<Button>();
        var panel = StageUiKit.Picture(root, "Panel", "Panel_Main", 110f, 520f, 860f, 900f).Owner;
        // A transparent picture that catches taps on the panel's empty areas, which would
        // otherwise reach the backdrop button behind and shorten the wait.
        StageUiKit.Picture(panel, "Block", null, 0f, 0f, 860f, 900f, new Platform.Graphics.Color(0, 0, 0, 0)).RaycastTarget = true;
        var title = StageUiKit.Text(panel, "Title", 60f, 760f, 740f, 110f, 80f, StageUiKit.Gold);
        script.titleLabel = title;
        title.OutlineColor = StageUiKit.Ink;
        title.OutlineWidth = 5f;
        var desc = StageUiKit.Text(panel, "Desc", 60f, 640f, 740f, 110f, 40f);
        script.descLabel = desc;
        desc.WordWrap = true;
        script.waitTimeLabel = StageUiKit.Text(panel, "WaitTime", 280f, 490f, 300f, 140f, 110f, new Platform.Graphics.Color(200, 60, 60));
        script.adBtnObj = StageUiKit.Button(panel, "Btn_Ad", "Btn_Positive", 60f, 220f, 350f, 190f, out var adCaption);
        script.adHpLabel = adCaption;
        script.gemBtnObj = StageUiKit.Button(panel, "Btn_Gem", "Btn_Neutral", 450f, 220f, 350f, 190f, out var gemCaption);
        script.gemHpLabel = gemCaption;
        script.gemCostLabel = StageUiKit.Text(panel, "GemCost", 450f, 160f, 350f, 60f, 40f);
        script.remainLabel = StageUiKit.Text(panel, "Remain", 60f, 160f, 350f, 60f, 36f);
        script.gemLabel = StageUiKit.Text(panel, "Gem", 60f, 40f, 740f, 70f, 40f);
        script.declineLabel = StageUiKit.Text(root, "Decline", 240f, 380f, 600f, 90f, 48f, StageUiKit.Cream);
        script.RefreshTexts_Func();
        LanguageRefresh.Attach_Func(root, script.RefreshTexts_Func);
        script.adBtnObj.Clicked += script.CallBtn_Ad_Func;
        script.gemBtnObj.Clicked += script.CallBtn_Gem_Func;
        script.dimBtnObj.Clicked += script.CallBtn_Dim_Func;
        // Comes last because it hides the popup through groupObj and publishes the finished
        // instance.
        script.Init_Func();
        return script;
    }

    /// <summary>The popup's words and counts in the language now chosen.</summary>
    public void RefreshTexts_Func()
    {
        var stages = DataBase_Manager.Instance.GetStage;
        Set(titleLabel, StageUiKit.Lcz(TableDataKey_C.Localize_Lo_Revival_Title));
        Set(descLabel, StageUiKit.Lcz(TableDataKey_C.Localize_Lo_Revival_Desc));
        Set(declineLabel, StageUiKit.Lcz(TableDataKey_C.Localize_Lo_ReviewSel6));
        // The table holds a fraction and the text wants a percentage: 0.5 is shown as 50.
        Set(adHpLabel, StageUiKit.Lcz(TableDataKey_C.Localize_Lo_Revival_HpDesc, Pemblin_Library.ToInt(stages.revivalHpPer_Ad * 100f)));
        Set(gemHpLabel, StageUiKit.Lcz(TableDataKey_C.Localize_Lo_Revival_HpDesc, Pemblin_Library.ToInt(stages.revivalHpPer_Gem * 100f)));
        Set(gemCostLabel, StageUiKit.Lcz(TableDataKey_C.Localize_Lo_Count, stages.revivalNeedCost));
        var max = stages.revivalCntMax;
        // Without a user system the count is taken as 0, so the texts can still be built. With a
        // maximum of 3 and 1 used, the label gets 2 and 3.
        var used = UserSystem_Manager.HasInstance ? UserSystem_Manager.Instance.common.GetRevivalCnt_Func() : 0;
        Set(remainLabel, StageUiKit.Lcz(TableDataKey_C.Localize_Lo_RemainingCount, max - used, max));

        static void Set(Label? _label, string _text)
        {
            if (_label is not null)
            {
                _label.Text = _text;
            }
        }
    }

    public void Init_Func()
    {
        instance = this;
        // Passing true skips the unsubscribe, as nothing has been subscribed yet.
        Deactivate_Func(true);
    }

    /// <summary>At each run's entrance: a revival may be offered while today's count is below the maximum.</summary>
    public void SetEnable_Func()
    {
        // Only raises the flag; when the allowance is used up the flag keeps the value it had.
        if (UserSystem_Manager.Instance.common.GetRevivalCnt_Func() < DataBase_Manager.Instance.GetStage.revivalCntMax)
        {
            isEnable = true;
        }
    }

    /// <summary>Offers a revival; false when none is offered and the caller reports the defeat.</summary>
    public bool TryActivate_Func()
    {
        var stages = DataBase_Manager.Instance.GetStage;
        // With no run in progress the stage counts as 0 for the offer rule.
        var stageID = IngameSystem_Manager.Instance?.GetCurrentStageID ?? 0;
        if (IsActivate || !StageResultRule.IsRevivalOffered_Func(isEnable, stageID, stages.revivalConditionStageID))
        {
            return false;
        }

        var inv = CultureInfo.InvariantCulture;
        groupObj!.SetActive(true);
        groupObj.SetAsLastSibling();
        RefreshTexts_Func();
        // The decline text starts invisible on each opening, since the last one may have left it
        // faded in; WaitTime_Cor brings it back.
        declineLabel!.Color = declineLabel.Color with { A = 0 };
        adBtnObj!.Interactable = true;
        gemBtnObj!.Interactable = true;
        // The gem balance label is written only by this callback, not by RefreshTexts_Func.
        // Deactivate_Func(false) must follow to remove the subscription.
        UserSystem_Manager.Instance.wealth.Subscribe_WealthQuantityChanged_Func(CallDel_WealthChanged_Func, WealthType.Gem);
        // Set before the coroutine starts, because its loop reads this field and would end at once
        // on a leftover value of zero or less.
        waitTime = stages.revivalWatiTime;
        waitTimeCorData.StartCoroutine_Func(WaitTime_Cor(), CoroutineStartType.StopAndStart);
        return true;
    }

    public void CallBtn_Ad_Func()
    {
        if (!IsOpenInPlay())
        {
            return;
        }

        // Stays off until the answer arrives, so a second tap cannot request another
        // advertisement.
        adBtnObj!.Interactable = false;
        AdsSystem_Manager.Instance.OnAds_Func(isSuccess =>
        {
            // The button comes back whatever the answer; only a success goes on to OnRevival_Func,
            // which checks again that the popup is still open.
            if (adBtnObj is not null)
            {
                adBtnObj.Interactable = true;
            }

            if (isSuccess)
            {
                OnRevival_Func(DataBase_Manager.Instance.GetStage.revivalHpPer_Ad);
            }
        });
    }

    public void CallBtn_Gem_Func()
    {
        if (!IsOpenInPlay())
        {
            return;
        }

        // This call is the payment itself, so it comes after the open check and a refusal leaves
        // the popup open for another choice.
        if (!UserSystem_Manager.Instance.wealth.TryGetItemControl_Func(WealthControl.Spend, WealthType.Gem, DataBase_Manager.Instance.GetStage.revivalNeedCost))
        {
            toastPresenter.Show_Func(TableDataKey_C.Localize_Lo_Toast_LackGem);
            return;
        }

        OnRevival_Func(DataBase_Manager.Instance.GetStage.revivalHpPer_Gem);
    }

    public void CallBtn_Dim_Func()
    {
        if (!IsActivate)
        {
            return;
        }

        // A tap during the wait only shortens it. With 0.4 left and a step of 1, this tap gives
        // -0.6 and returns; the next one declines.
        if (waitTime > 0f)
        {
            waitTime -= DataBase_Manager.Instance.GetStage.revivalDecreaseWatiTime;
            return;
        }

        Deactivate_Func(false);
        StageSystem_Manager.Instance?.OnFailResult_Func();
    }

    /// <summary>Brings the hero back; a late answer after the popup closed or the run ended revives nobody.</summary>
    public void OnRevival_Func(float _hpPer)
    {
        if (!IsOpenInPlay())
        {
            return;
        }

        // The offer is withdrawn and the day's count raised before the run resumes, so another
        // fall in this run finds no offer.
        isEnable = false;
        var common = UserSystem_Manager.Instance.common;
        common.SetRevivalCnt_Func(common.GetRevivalCnt_Func() + 1);
        Deactivate_Func(false);
        IngameSystem_Manager.Instance?.OnRevival_Func(_hpPer);
    }

    public void Deactivate_Func(bool _isInit)
    {
        if (!_isInit && UserSystem_Manager.HasInstance)
        {
            UserSystem_Manager.Instance.wealth.Unsubscribe_WealthQuantityChanged_Func(CallDel_WealthChanged_Func);
        }

        // Stopped along with hiding, so the countdown does not run on behind a closed popup.
        waitTimeCorData.StopCorountine_Func();
        groupObj?.SetActive(false);
    }

    public void CallDel_WealthChanged_Func(WealthType _type, int _quantity)
    {
        if (_type == WealthType.Gem && gemLabel is not null)
        {
            gemLabel.Text = "<sprite name=Icon_Gem> " + _quantity.ToString("N0", CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Checked before an ad is requested or gems are spent, and again in OnRevival_Func, because
    /// the run can leave Play while an advertisement is showing.
    /// </summary>
    private bool IsOpenInPlay() =>
        IsActivate && IngameSystem_Manager.Instance is { GetIngameState: IngameSystem_Manager.IngameState.Play };

    private IEnumerator WaitTime_Cor()
    {
        // Taps lower waitTime between frames, so the loop can end earlier than the configured
        // time.
        while (waitTime > 0f)
        {
            waitTimeLabel!.Text = StageResultRule.FormatWaitTime_Func(waitTime);
            yield return null;
            waitTime -= Runtime.Time.DeltaTime;
        }

        // Writes zero explicitly, as waitTime may have gone negative and the loop's last text
        // showed a positive value.
        waitTimeLabel!.Text = StageResultRule.FormatWaitTime_Func(0f);
        var t = 0f;
        // Fades the decline text in over one second: t = 0.5 gives alpha 127. The cap at 1 keeps
        // the last step, say t = 1.02, within a byte. A tap already declines during the fade.
        while (t < 1f)
        {
            t += Runtime.Time.DeltaTime;
            declineLabel!.Color = declineLabel.Color with { A = (byte)(255 * Math.Min(1f, t)) };
            yield return null;
        }

        // The coroutine is ending by itself, so it clears its own handle.
        waitTimeCorData.catchedCor = null;
    }
}
