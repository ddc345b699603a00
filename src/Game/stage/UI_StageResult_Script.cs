/*
 * Shows how a run ended, lets the player raise its gold with an advertisement, and hands the
 * result back when the player leaves. Activate_Func copies the run's figures into the shown
 * fields, draws them, and on a victory then advances and saves the player's progress.
 * RefreshTexts_Func redraws from those copies whenever the language changes. CallBtn_Double_Func
 * and CallBtn_Exit_Func both depend on ingameResult, which the exit sets to None so that late ad
 * answers and repeated presses are ignored. Deactivate_Func ends the language subscription and the
 * gold count-up.
 */
using System.Globalization;
using Pemblin;
using Platform.Loop;
using Platform.Scene;
using Platform.Text;
using Platform.Tweening;
using Platform.Ui;

/// <summary>
/// The result screen: the run's figures, the first clear of the newest stage moving the player on,
/// the advertisement that multiplies the run's gold, and the way back out of the run.
/// </summary>
public sealed class UI_StageResult_Script : Behaviour
{
    public Node? groupObj;
    public Label? titleLabel;
    public Label? stageLabel;
    public Label? waveLabel;
    public Label? bestWaveLabel;
    public Label? bestComboLabel;
    public Label? killLabel;
    public Label? goldLabel;
    public Button? adBtnObj;
    public Label? adMultiplierLabel;
    public Button? exitBtnObj;
    public UI_ResultDouble_Script? doubleRow;
    /// <summary>
    /// The result still waiting to be handed over. None means that the screen has not been opened
    /// or the exit was already taken, and both buttons then do nothing.
    /// </summary>
    public IngameResult ingameResult;
    /// <summary>
    /// The running gold count-up, or null when none runs. It only animates the label; the gold
    /// itself is added before it starts.
    /// </summary>
    public Routine? countUpCor;

    /// <summary>The panel behind the figures; a defeat dims and cools it.</summary>
    public Image? panelImg;
    public Label? exitCaption;

    /// <summary>
    /// Kept in a field because unsubscribing needs the same delegate that was subscribed; a new
    /// lambda would not match it.
    /// </summary>
    private readonly Action<int> langChangedDel;
    /// <summary>
    /// Keeps a second Activate_Func without a Deactivate_Func between them from subscribing twice.
    /// </summary>
    private bool isLangSubscribed;
    /// <summary>
    /// A copy apart from ingameResult, which the exit resets to None; with it, a language change
    /// after the exit still draws the right title.
    /// </summary>
    private IngameResult shownResult;
    /// <summary>
    /// Null until the first Activate_Func, which is how RefreshTexts_Func knows there is nothing to
    /// draw.
    /// </summary>
    private StageData? shownStage;
    private int shownWaves;
    private int shownBestWave;
    private int shownWaveTotal;
    private int shownCombo;
    private int shownKills;

    public UI_StageResult_Script() => langChangedDel = _ => RefreshTexts_Func();

    public enum IngameResult
    {
        None = 0,
        Victory = 10,
        Defeat = 20,
    }

    public bool IsActivate => groupObj is { ActiveSelf: true };

    private static Platform.Graphics.Color DefeatColor => new(238, 118, 106);

    // A defeat's panel is the same panel under a cold dusk, so the two outcomes read apart at a glance.
    private static Platform.Graphics.Color DefeatPanelTint => new(150, 160, 196);

    /// <summary>What the gold line shows now (the count-up passes through every step).</summary>
    public int GetShownGold { get; private set; }

    /// <summary>Builds the screen under the canvas, hidden.</summary>
    public static UI_StageResult_Script Create_Func(Node _canvas)
    {
        var root = StageUiKit.Box(_canvas, "UI_StageResult", 0f, 0f, 1080f, 1920f);
        var script = root.AddComponent<UI_StageResult_Script>();
        script.groupObj = root;
        StageUiKit.Dim(root, "Dim", 190);
        script.panelImg = StageUiKit.Picture(root, "Panel", "Panel_Main", 90f, 430f, 900f, 1100f);
        var panel = script.panelImg.Owner;
        script.titleLabel = StageUiKit.Text(panel, "Title", 60f, 930f, 780f, 130f, 96f, StageUiKit.Gold);
        script.titleLabel.OutlineColor = StageUiKit.Ink;
        script.titleLabel.OutlineWidth = 6f;
        // Top of the first figure line; Line lowers it by 96 per call, so the six lines sit at
        // 800, 704, 608, 512, 416 and 320, with gold lowest.
        var y = 800f;
        script.stageLabel = Line(panel, "Stage", ref y);
        script.waveLabel = Line(panel, "Wave", ref y);
        script.bestWaveLabel = Line(panel, "BestWave", ref y);
        script.bestComboLabel = Line(panel, "BestCombo", ref y);
        script.killLabel = Line(panel, "Kill", ref y);
        script.goldLabel = Line(panel, "Gold", ref y);
        script.goldLabel.Color = new Platform.Graphics.Color(176, 110, 0);
        script.adBtnObj = StageUiKit.Button(panel, "Btn_Double", "Btn_Positive", 90f, 60f, 340f, 150f, out var adCaption);
        script.adMultiplierLabel = adCaption;
        script.exitBtnObj = StageUiKit.Button(panel, "Btn_Exit", "Btn_Neutral", 470f, 60f, 340f, 150f, out var exitCaption);
        script.exitCaption = exitCaption;
        exitCaption.Text = StageUiKit.Lcz(TableDataKey_C.Localize_Lo_Exit);
        var note = StageUiKit.Text(panel, "DoubleNote", 60f, 218f, 780f, 96f, 44f, new Platform.Graphics.Color(120, 104, 150));
        note.WordWrap = true;
        // The row works on the same ad and exit buttons as this screen, so both classes affect
        // their state.
        script.doubleRow = panel.AddComponent<UI_ResultDouble_Script>();
        script.doubleRow.adBtnObj = script.adBtnObj;
        script.doubleRow.exitBtnObj = script.exitBtnObj;
        script.doubleRow.noteLabel = note;
        script.adBtnObj.Clicked += script.CallBtn_Double_Func;
        script.exitBtnObj.Clicked += script.CallBtn_Exit_Func;
        script.Init_Func();
        return script;
    }

    public void Init_Func() => groupObj?.SetActive(false);

    public void Activate_Func(IngameResult _ingameResult)
    {
        ingameResult = _ingameResult;
        groupObj?.SetActive(true);
        groupObj?.SetAsLastSibling();
        if (exitBtnObj is not null)
        {
            // The exit button was switched off by the previous exit and has to be usable again.
            exitBtnObj.Interactable = true;
        }

        // The stage system must still exist here, since every figure is read from it.
        var stage = StageSystem_Manager.Instance!;
        var result = stage.GetResultData;
        var data = stage.GetCurrentStageData;
        var user = UserSystem_Manager.Instance.stage;
        var inv = CultureInfo.InvariantCulture;
        var isVictory = _ingameResult == IngameResult.Victory;
        if (titleLabel is not null)
        {
            titleLabel.Color = isVictory ? StageUiKit.Gold : DefeatColor;
        }

        if (panelImg is not null)
        {
            panelImg.Color = isVictory ? Platform.Graphics.Color.White : DefeatPanelTint;
        }

        // The figures are copied before the victory branch below changes the current stage and
        // best wave. Taken later, they would describe the player's new position instead of the run
        // just finished.
        shownResult = _ingameResult;
        shownStage = data;
        (shownWaves, shownBestWave, shownWaveTotal) = StageResultRule.GetShownWaves_Func(
            stage.stageID, user.GetBestStage_Func(), user.GetCurrentStageID_Func(), stage.currentWaveID, data.mGroupCnt, isVictory);
        shownCombo = result.bestCombo;
        shownKills = result.killMonsterNum;
        // Must precede RefreshTexts_Func, which draws the gold line from this value.
        GetShownGold = result.totalGold;
        RefreshTexts_Func();
        if (!isLangSubscribed)
        {
            isLangSubscribed = true;
            UserSystem_Manager.Instance.common.Subscribe_LangTypeChanged_Func(langChangedDel, false);
        }

        var rate = DataBase_Manager.Instance.GetDefine.GetData_Func(TableDataKey_C.Define_RESULTADS_GOLDRATE);
        // With no gold there is nothing to multiply, so the button is hidden.
        adBtnObj?.Owner.SetActive(result.totalGold > 0);
        doubleRow?.Show_Func(result.totalGold > 0);
        if (adMultiplierLabel is not null)
        {
            adMultiplierLabel.Text = "x" + rate.ToString("F0", inv);
        }

        if (_ingameResult == IngameResult.Victory)
        {
            // Index of the last stage in the table: ten stages give 9. The rule receives it along
            // with the played and current stages, and a null answer leaves progress untouched.
            var last = DataBase_Manager.Instance.GetStage.dataArr.Length - 1;
            if (StageResultRule.GetClearedCurrentStage_Func(stage.stageID, user.GetCurrentStageID_Func(), last) is { } next)
            {
                user.SetStageID_Func(next, false);
                // The best wave belongs to the current stage, so it restarts at 0 when the player
                // moves on. Both values are set before the save so that they are stored together.
                user.SetBestWaveID_Func(0, false);
                Pemblin.SaveSystem.SaveSystem_Manager.Instance?.Save_Func(false);
            }
        }

        // The entrance: a clear pops in with a small bounce; a defeat sinks in slowly, without one.
        if (groupObj is not null)
        {
            // The starting scale is set on each opening, so the entrance plays again when the
            // screen is reused; both variants settle at 1.
            groupObj.LocalScale = new System.Numerics.Vector2(isVictory ? 0.85f : 1.06f);
            Tweens.Scale(groupObj, new System.Numerics.Vector2(1f), isVictory ? 0.3f : 0.6f).SetEase(isVictory ? Ease.OutBack : Ease.OutQuad);
        }
    }

    public void CallBtn_Double_Func()
    {
        // A hidden button, from a run without gold or one already multiplied, and a finished exit
        // both end the press here.
        if (adBtnObj is null || !adBtnObj.Owner.ActiveSelf || ingameResult == IngameResult.None)
        {
            return;
        }

        // One request at a time, within today's doublings; a second press while the sponsor card shows does nothing.
        if (doubleRow is not null ? !doubleRow.TryBegin_Func() : !adBtnObj.Interactable)
        {
            return;
        }

        // Off until the answer: a failure switches it back on, while a success hides the button,
        // so the gold is multiplied once per result.
        adBtnObj.Interactable = false;
        AdsSystem_Manager.Instance.OnAds_Func(isSuccess =>
        {
            // The answer may arrive after the player has left. The run's gold has been handed over
            // by then, so the answer is dropped.
            if (!IsActivate || ingameResult == IngameResult.None)
            {
                return;
            }

            if (!isSuccess)
            {
                adBtnObj.Interactable = true;
                doubleRow?.OnEnded_Func(false);
                return;
            }

            adBtnObj.Owner.SetActive(false);
            doubleRow?.OnEnded_Func(true);
            var stage = StageSystem_Manager.Instance!;
            var before = stage.GetResultData.totalGold;
            var rate = DataBase_Manager.Instance.GetDefine.GetData_Func(TableDataKey_C.Define_RESULTADS_GOLDRATE);
            var (after, step, repeatCnt) = StageResultRule.GetDoubledGold_Func(before, rate, DataBase_Manager.Instance.GetStage.adIncreaseCnt);
            // Only the difference is added, because the total already holds the first amount:
            // going from 100 to 250 adds 150. It is added in full before the animation, so leaving
            // during the count-up loses nothing.
            stage.AddRewardGold_Func(after - before, true);
            countUpCor?.Stop();
            // Each tick shows the first amount plus i steps: from 100 with a step of 15, i = 2
            // shows 130. The closing callback writes the exact final amount, whatever the steps
            // added up to.
            countUpCor = Coroutine_C.InvokeRepeat_Func(i => SetEarnGold_Func(before + (i * step)), repeatCnt, 0f, -1f, false, () =>
            {
                countUpCor = null;
                SetEarnGold_Func(after);
            });
        });
    }

    public void CallBtn_Exit_Func()
    {
        if (ingameResult == IngameResult.None || exitBtnObj is { Interactable: false })
        {
            return;
        }

        // The exit pays the run's gold: it may happen once, and nothing may change the gold after it.
        if (exitBtnObj is not null)
        {
            exitBtnObj.Interactable = false;
        }

        if (adBtnObj is not null)
        {
            adBtnObj.Interactable = false;
        }

        // Stopped so that no later tick redraws the gold line once the run is being left.
        countUpCor?.Stop();
        countUpCor = null;
        // The result is kept in a local and the field cleared before the call, so anything that
        // re-enters this method during the exit returns at the first check.
        var result = ingameResult;
        ingameResult = IngameResult.None;
        IngameSystem_Manager.Instance?.OnIngameExit_Func(result);
    }

    public void SetEarnGold_Func(int _earnGold)
    {
        // Remembers the displayed amount, so a language change in the middle of the count-up
        // redraws that same amount. The run's real total is not touched.
        GetShownGold = _earnGold;
        SetLine(goldLabel, TableDataKey_C.Localize_Lo_GetGold, _earnGold.ToString("N0", CultureInfo.InvariantCulture));
    }

    public void Deactivate_Func(bool _isInit)
    {
        doubleRow?.Hide_Func();
        // The user system may already be gone at shutdown; the unsubscribe is then skipped, but
        // the flag below is cleared all the same.
        if (isLangSubscribed && UserSystem_Manager.HasInstance)
        {
            UserSystem_Manager.Instance.common.Unsubscribe_LangTypeChanged_Func(langChangedDel);
        }

        isLangSubscribed = false;
        countUpCor?.Stop();
        countUpCor = null;
        groupObj?.SetActive(false);
    }

    /// <summary>A clear cheers; a defeat says so. The stage line below names the stage either way.</summary>
    public static string GetTitle_Func(IngameResult _ingameResult) =>
        StageUiKit.Lcz(_ingameResult == IngameResult.Victory ? TableDataKey_C.Localize_Lo_StageClear : LczDefeat);

    /// <summary>The defeat heading's text key.</summary>
    public const string LczDefeat = "Lo_Defeat";

    /// <summary>Every text of the screen in the language now chosen; the figures stay those of the run.</summary>
    public void RefreshTexts_Func()
    {
        // A language change or an early call before any result has been shown has no figures to
        // draw.
        if (shownStage is null)
        {
            return;
        }

        var inv = CultureInfo.InvariantCulture;
        // A null key makes SetLine write the title alone, without the "name : value" form of the
        // other lines.
        SetLine(titleLabel, null, GetTitle_Func(shownResult));
        SetLine(stageLabel, TableDataKey_C.Localize_Lo_Stage, shownStage.GetStageName_Func(true));
        SetLine(waveLabel, TableDataKey_C.Localize_Lo_EndWave, shownWaves.ToString(inv) + " / " + shownWaveTotal.ToString(inv));
        SetLine(bestWaveLabel, TableDataKey_C.Localize_Lo_BestWave, shownBestWave.ToString(inv) + " / " + shownWaveTotal.ToString(inv));
        SetLine(bestComboLabel, TableDataKey_C.Localize_Lo_BestCombo, shownCombo.ToString("N0", inv));
        SetLine(killLabel, TableDataKey_C.Localize_Lo_KillMonster, shownKills.ToString("N0", inv));
        // Goes through GetShownGold rather than the run's total, so a refresh does not jump ahead
        // of a running count-up.
        SetEarnGold_Func(GetShownGold);
        if (exitCaption is not null)
        {
            exitCaption.Text = StageUiKit.Lcz(TableDataKey_C.Localize_Lo_Exit);
        }
    }

    /// <summary>
    /// Takes the height by reference and moves it down for the next line, so the order of the calls
    /// in Create_Func is the order on screen.
    /// </summary>
    private static Label Line(Node _panel, string _name, ref float _y)
    {
        var label = StageUiKit.Text(_panel, _name, 80f, _y, 740f, 90f, 54f);
        label.Alignment = HorizontalAlign.Left;
        _y -= 96f;
        return label;
    }

    private static void SetLine(Label? _label, string? _key, string _value)
    {
        if (_label is not null)
        {
            // With a key, the translated name and the value are joined, as in "Kills : 1,234".
            _label.Text = _key is null ? _value : StageUiKit.Lcz(_key) + " : " + _value;
        }
    }
}
