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
    public IngameResult ingameResult;
    public Routine? countUpCor;

    public enum IngameResult
    {
        None = 0,
        Victory = 10,
        Defeat = 20,
    }

    public bool IsActivate => groupObj is { ActiveSelf: true };

    private static Platform.Graphics.Color DefeatColor => new(176, 188, 220);

    /// <summary>What the gold line shows now (the count-up passes through every step).</summary>
    public int GetShownGold { get; private set; }

    /// <summary>Builds the screen under the canvas, hidden.</summary>
    public static UI_StageResult_Script Create_Func(Node _canvas)
    {
        var root = StageUiKit.Box(_canvas, "UI_StageResult", 0f, 0f, 1080f, 1920f);
        var script = root.AddComponent<UI_StageResult_Script>();
        script.groupObj = root;
        StageUiKit.Dim(root, "Dim", 190);
        var panel = StageUiKit.Picture(root, "Panel", "Panel_Main", 90f, 430f, 900f, 1100f).Owner;
        script.titleLabel = StageUiKit.Text(panel, "Title", 60f, 930f, 780f, 130f, 96f, StageUiKit.Gold);
        script.titleLabel.OutlineColor = StageUiKit.Ink;
        script.titleLabel.OutlineWidth = 6f;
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
        exitCaption.Text = StageUiKit.Lcz(TableDataKey_C.Localize_Lo_Exit);
        var note = StageUiKit.Text(panel, "DoubleNote", 60f, 218f, 780f, 96f, 44f, new Platform.Graphics.Color(120, 104, 150));
        note.WordWrap = true;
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
            exitBtnObj.Interactable = true;
        }

        var stage = StageSystem_Manager.Instance!;
        var result = stage.GetResultData;
        var data = stage.GetCurrentStageData;
        var user = UserSystem_Manager.Instance.stage;
        var inv = CultureInfo.InvariantCulture;
        SetLine(titleLabel, null, GetTitle_Func(_ingameResult, data));
        if (titleLabel is not null)
        {
            titleLabel.Color = _ingameResult == IngameResult.Victory ? StageUiKit.Gold : DefeatColor;
        }

        SetLine(stageLabel, TableDataKey_C.Localize_Lo_Stage, (stage.stageID + 1).ToString(inv));
        SetLine(waveLabel, TableDataKey_C.Localize_Lo_EndWave, stage.currentWaveID.ToString(inv));
        var bestWave = StageResultRule.GetShownBestWave_Func(stage.stageID, user.GetBestStage_Func(), stage.currentWaveID, data.mGroupCnt);
        SetLine(bestWaveLabel, TableDataKey_C.Localize_Lo_BestWave, bestWave.ToString(inv));
        SetLine(bestComboLabel, TableDataKey_C.Localize_Lo_BestCombo, result.bestCombo.ToString("N0", inv));
        SetLine(killLabel, TableDataKey_C.Localize_Lo_KillMonster, result.killMonsterNum.ToString("N0", inv));
        SetEarnGold_Func(result.totalGold);

        var rate = DataBase_Manager.Instance.GetDefine.GetData_Func(TableDataKey_C.Define_RESULTADS_GOLDRATE);
        adBtnObj?.Owner.SetActive(result.totalGold > 0);
        doubleRow?.Show_Func(result.totalGold > 0);
        if (adMultiplierLabel is not null)
        {
            adMultiplierLabel.Text = "x" + rate.ToString("F0", inv);
        }

        if (_ingameResult == IngameResult.Victory)
        {
            var last = DataBase_Manager.Instance.GetStage.dataArr.Length - 1;
            if (StageResultRule.GetClearedCurrentStage_Func(stage.stageID, user.GetCurrentStageID_Func(), last) is { } next)
            {
                user.SetStageID_Func(next, false);
                user.SetBestWaveID_Func(0, false);
                Pemblin.SaveSystem.SaveSystem_Manager.Instance?.Save_Func(false);
            }
        }

        // The entrance: the panel drops in with a small bounce.
        if (groupObj is not null)
        {
            groupObj.LocalScale = new System.Numerics.Vector2(0.85f);
            Tweens.Scale(groupObj, new System.Numerics.Vector2(1f), 0.3f).SetEase(Ease.OutBack);
        }
    }

    public void CallBtn_Double_Func()
    {
        if (adBtnObj is null || !adBtnObj.Owner.ActiveSelf || ingameResult == IngameResult.None)
        {
            return;
        }

        // One request at a time, within today's doublings; a second press while the sponsor card shows does nothing.
        if (doubleRow is not null ? !doubleRow.TryBegin_Func() : !adBtnObj.Interactable)
        {
            return;
        }

        adBtnObj.Interactable = false;
        AdsSystem_Manager.Instance.OnAds_Func(isSuccess =>
        {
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
            stage.AddRewardGold_Func(after - before, true);
            countUpCor?.Stop();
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

        countUpCor?.Stop();
        countUpCor = null;
        var result = ingameResult;
        ingameResult = IngameResult.None;
        IngameSystem_Manager.Instance?.OnIngameExit_Func(result);
    }

    public void SetEarnGold_Func(int _earnGold)
    {
        GetShownGold = _earnGold;
        SetLine(goldLabel, TableDataKey_C.Localize_Lo_GetGold, _earnGold.ToString("N0", CultureInfo.InvariantCulture));
    }

    public void Deactivate_Func(bool _isInit)
    {
        doubleRow?.Hide_Func();
        countUpCor?.Stop();
        countUpCor = null;
        groupObj?.SetActive(false);
    }

    /// <summary>A clear cheers; a defeat (the table has no word for it) names the stage that stopped the hero.</summary>
    public static string GetTitle_Func(IngameResult _ingameResult, StageData _stage) =>
        _ingameResult == IngameResult.Victory ? StageUiKit.Lcz(TableDataKey_C.Localize_Lo_StageClear) : _stage.GetStageName_Func(true);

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
            _label.Text = _key is null ? _value : StageUiKit.Lcz(_key) + " : " + _value;
        }
    }
}
