/*
 * Drives the page from one shared value, stageInfoID: selecting the tab sets it to the player's
 * current stage, the arrows move it, and GameStart_Func starts the run on it. Each change has to
 * be followed by SetStageInfo_Func for texts and pictures and by SetArrow_Func for the arrows,
 * since the setter redraws nothing. Init_Func runs once the user data and tables are there and
 * leaves the page hidden. Between Activate_Func and Deactivate_Func the page listens for language
 * changes and runs a coroutine that keeps the offline reward's red dot up to date.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Pemblin;
using Platform.Scene;
using Platform.Ui;

/// <summary>
/// The stage-select page: browse the stages reached so far (world picture, boss, best wave, gold
/// bonus), claim offline gold, open reward boxes, and start a run for its heart cost.
/// </summary>
public class UI_StageSelect_Manager : Behaviour, UI_BottomTab_Manager.IBottomTabManager
{
    /// <summary>
    /// Each thread has its own copy, starting at 0, so a stage set on one thread is not seen from
    /// another.
    /// </summary>
    [ThreadStatic]
    private static int stageInfoIDValue;

    public Node? groupObj;
    public Label? stageNameLabel;
    public Label? bestWaveLabel;
    public Label? startBtnLabel;
    public Label? startCostLabel;
    public Label? goldBonusLabel;
    public Image? stageBGImg;
    public Image? stageBossMonsterImg;
    public Node? ArrowLeftObj;
    public Node? ArrowRightObj;
    public UI_HeartLack_Script? heartLackClass;
    public UI_OfflineReward_Script? offlineRewardClass;
    public Node? offlineRewardButtonObj;
    public UI_Button_Script? offlineRewardBtn;
    public Node? offlineRewardRedDotObj;
    public UI_Lobby_Reward_Script? lobbyRewardClass;
    public RectNode? ingameEnterBtnRtrf;
    public UI_Button_Script? ingameEnterBtn;
    public CoroutineData UpdateCorData;

    /// <summary>The boss picture's size at a scale of 1.</summary>
    public Vector2 bossBaseSize = new(420f, 420f);

    /// <summary>
    /// Kept in a field so that Deactivate_Func unsubscribes the very delegate Activate_Func
    /// subscribed; a lambda written anew at each call would not match.
    /// </summary>
    private readonly Action<int> languageChangedDel;

    public UI_StageSelect_Manager() => languageChangedDel = _ => ChangeLanguageCallback();

    public static UI_StageSelect_Manager? Instance { get; private set; }

    /// <summary>The stage being shown.</summary>
    public static int stageInfoID
    {
        get => stageInfoIDValue;
        set => stageInfoIDValue = value;
    }

    public void Init_Func()
    {
        Instance = this;
        heartLackClass?.Init_Func();
        offlineRewardClass?.Init_Func();
        lobbyRewardClass?.Init_Func();
        stageInfoID = ClampStageID_Func(UserSystem_Manager.Instance.stage.GetCurrentStageID_Func());
        // Runs last because it also deactivates the reward strip, which has to be initialised by
        // then.
        Deactivate_Func(false);
    }

    public void Activate_Func()
    {
        groupObj?.SetActive(true);
        // Browsing is not remembered: each activation, a repeated tab press included, returns to
        // the current stage.
        stageInfoID = ClampStageID_Func(UserSystem_Manager.Instance.stage.GetCurrentStageID_Func());
        SetStageInfo_Func(stageInfoID);
        SetArrow_Func();
        CheckOfflineReward_Func();
        UserSystem_Manager.Instance.common.Subscribe_LangTypeChanged_Func(languageChangedDel, false);
        lobbyRewardClass?.Activate_Func();
        UpdateCorData.StartCoroutine_Func(Update_Cor());
    }

    public void Deactivate_Func(bool _isInit)
    {
        groupObj?.SetActive(false);
        // Hiding can also happen when the user system does not exist, and then there is nothing to
        // unsubscribe from.
        if (UserSystem_Manager.HasInstance)
        {
            UserSystem_Manager.Instance.common.Unsubscribe_LangTypeChanged_Func(languageChangedDel);
        }

        lobbyRewardClass?.Deactivate_Func();
        UpdateCorData.StopCorountine_Func();
    }

    public UI_BottomTab_Manager.TabType GetTabType() => UI_BottomTab_Manager.TabType.StageSelect;

    public void Selected_Func(bool _repeat) => Activate_Func();

    public void SelectCancel_Func() => Deactivate_Func(false);

    /// <summary>The highest stage that can be shown: the best reached, never past the table.</summary>
    public static int GetLastBrowsableID_Func()
    {
        var last = DataBase_Manager.Instance.GetStage.GetDataNum - 1;
        // IDs count from 0, so with 10 stages a best of 12 gives 9. An empty table makes last -1;
        // the inner Max raises it to 0, because Math.Clamp throws when its maximum is below its
        // minimum.
        return Math.Clamp(UserSystem_Manager.Instance.stage.GetBestStage_Func().stageID, 0, Math.Max(0, last));
    }

    public static int ClampStageID_Func(int _stageID) => Math.Clamp(_stageID, 0, GetLastBrowsableID_Func());

    public void SetStageInfo_Func(int _stageID)
    {
        // The texts are built from stageInfoID and the pictures from _stageID, so set stageInfoID
        // to the same stage before calling or the two will disagree.
        ChangeLanguageCallback();
        var stage = DataBase_Manager.Instance.GetStage.GetData_Func(ClampStageID_Func(_stageID));
        var world = stage.worldData;
        // When the world, its picture name or the sprite is missing, the previous stage's
        // background stays up.
        if (stageBGImg is not null && world is not null
            && DataBase_Manager.Instance.ui.GetLobbyStageBgSprite_Func(world.worldType) is { } bgName
            && GameSprites.TryGet_Func(bgName, out var bg))
        {
            stageBGImg.Sprite = bg;
        }

        if (stageBossMonsterImg is not null && world?.bossMonsterData is { } boss)
        {
            if (GameSprites.TryGet_Func(boss.viewObj, out var picture))
            {
                stageBossMonsterImg.Sprite = picture;
                if (stageBossMonsterImg.Owner is RectNode rect)
                {
                    // Refitted for each boss because pictures differ in shape; the table's scale
                    // is then applied on top, so a boss with a rate above 1 can extend past
                    // bossBaseSize.
                    rect.SizeDelta = FitInside_Func(picture.Size, bossBaseSize);
                }
            }

            stageBossMonsterImg.Owner.LocalScale = new Vector2(boss.lobbyImgScralRate);
        }
    }

    /// <summary>Every text of the shown stage, again after a language change.</summary>
    public void ChangeLanguageCallback()
    {
        var id = ClampStageID_Func(stageInfoID);
        var stage = DataBase_Manager.Instance.GetStage.GetData_Func(id);
        var best = UserSystem_Manager.Instance.stage.GetBestStage_Func();
        var current = UserSystem_Manager.Instance.stage.GetCurrentStageID_Func();
        SetText_Func(stageNameLabel, stage.GetStageName_Func(true));
        SetText_Func(bestWaveLabel, GetBestWaveText_Func(id, stage.mGroupCnt, best, current));
        SetText_Func(startBtnLabel, StageUiKit.Lcz(TableDataKey_C.Localize_Lo_Start));
        SetText_Func(startCostLabel, GetCostText_Func(DataBase_Manager.Instance.GetDefine.GetData_Func(TableDataKey_C.Define_HEART_CONSUMPTION)));
        SetText_Func(goldBonusLabel, GetGoldBonusText_Func(StageUiKit.Lcz(TableDataKey_C.Localize_Lo_Stat_GoldBonus), stage.goldRate));
    }

    /// <summary>
    /// A stage the player has gone past reads as cleared; otherwise the best wave out of the
    /// waves. Dying to the boss stores every wave as reached, so the count alone cannot say cleared.
    /// </summary>
    public static string GetBestWaveText_Func(int _stageID, int _waveCount, BaseStageData _best, int _currentStageID)
    {
        // With the current stage at 5, stage 4 reads as cleared, while stage 5 shows its waves
        // even at 30 of 30.
        if (_stageID < _currentStageID)
        {
            return StageUiKit.Lcz(TableDataKey_C.Localize_Lo_StageClear);
        }

        // The best wave is stored for the best stage alone. With current 3 and best 5, stage 4 was
        // passed on the way, so it shows the full count, and stage 5 shows the stored wave.
        var wave = _stageID == _best.stageID ? _best.waveID : _waveCount;
        return StageUiKit.Lcz(TableDataKey_C.Localize_Lo_BestWave_Format, wave, _waveCount);
    }

    public static string GetCostText_Func(float _cost) => "x" + _cost.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Rounds down to one decimal so the bonus is not overstated: 1.29 becomes 12.9, then 12, and
    /// reads "x1.2"; 2 reads "x2".
    /// </summary>
    public static string GetGoldBonusText_Func(string _label, float _goldRate) =>
        _label + " x" + (MathF.Floor(_goldRate * 10f) / 10f).ToString(CultureInfo.InvariantCulture);

    public void SetArrow_Func()
    {
        ArrowLeftObj?.SetActive(stageInfoID > 0);
        ArrowRightObj?.SetActive(stageInfoID < GetLastBrowsableID_Func());
    }

    public void CallBtn_Arrow_Func(bool _isLeft)
    {
        // The clamp makes a press at either end stay on the same stage. The player's saved current
        // stage is left alone.
        stageInfoID = ClampStageID_Func(stageInfoID + (_isLeft ? -1 : 1));
        SetStageInfo_Func(stageInfoID);
        if (DataBase_Manager.Instance.GetStage.GetData_Func(stageInfoID).worldData is { } world)
        {
            UI_LobbySystem_Manager.Instance?.SetBackground_Func(world.worldType);
        }

        SetArrow_Func();
    }

    /// <summary>
    /// Sets the button and the dot together. Update_Cor later adjusts the dot but not the button,
    /// so call this again whenever the reward may have become available or been claimed.
    /// </summary>
    public void CheckOfflineReward_Func()
    {
        var common = UserSystem_Manager.Instance.common;
        var isEnable = common.IsEnableOfflineReward();
        offlineRewardButtonObj?.SetActive(isEnable);
        offlineRewardRedDotObj?.SetActive(isEnable && common.IsMaxOfflineRewardTime());
    }

    public void CallBtn_OfflineReward_Func() => offlineRewardClass?.Activate_Func();

    /// <summary>The offline reward button, for the tutorial's focus.</summary>
    public RectNode? GetOfflineRewardBtnTrf() => offlineRewardButtonObj as RectNode;

    /// <summary>The start button: a run for its heart cost, or for nothing when <paramref name="_isForced"/> (the tutorial's first run).</summary>
    public bool GameStart_Func(bool _isForced)
    {
        // Checked before the hearts, so a click the lobby would refuse does not open the heart
        // popup.
        if (UI_LobbySystem_Manager.Instance is not { } lobby || !lobby.IsStartAccepted_Func())
        {
            return false;
        }

        if (!_isForced && !IsHeartEnough_Func())
        {
            heartLackClass?.Activate_Func();
            return false;
        }

        // No hearts are taken here; the second argument tells the lobby whether this run has a
        // cost.
        return lobby.OnGameStart_Func(stageInfoID, !_isForced);
    }

    public static bool IsHeartEnough_Func() =>
        UserSystem_Manager.Instance.wealth.GetQuantity_Func(WealthType.Heart) >= PlayerTables.Current.GetHeartConsumption();

    /// <summary>The largest size of <paramref name="_size"/>'s shape that fits in <paramref name="_box"/>.</summary>
    public static Vector2 FitInside_Func(Vector2 _size, Vector2 _box)
    {
        // A size with no area has no shape to keep and would divide by zero, so the whole box is
        // used.
        if (_size.X <= 0f || _size.Y <= 0f)
        {
            return _box;
        }

        // The tighter side decides: 840x420 in a 420x420 box gives min(0.5, 1) and 420x210.
        // Smaller pictures are enlarged the same way.
        var scale = MathF.Min(_box.X / _size.X, _box.Y / _size.Y);
        return _size * scale;
    }

    private static void SetText_Func(Label? _label, string _text)
    {
        if (_label is not null)
        {
            _label.Text = _text;
        }
    }

    private IEnumerator Update_Cor()
    {
        // The loop has no exit of its own; Deactivate_Func stops it. The yield hands control back
        // after each pass, and without it the game would hang.
        while (true)
        {
            if (offlineRewardButtonObj is { ActiveSelf: true } && offlineRewardRedDotObj is not null)
            {
                var isMax = UserSystem_Manager.Instance.common.IsMaxOfflineRewardTime();
                if (offlineRewardRedDotObj.ActiveSelf != isMax)
                {
                    offlineRewardRedDotObj.SetActive(isMax);
                }
            }

            yield return null;
        }
    }
}
