using System.Collections;
using System.Globalization;
using System.Numerics;
using Pemblin;
using Pemblin.TileSystem;
using Platform.Animation;
using Platform.Graphics;
using Platform.Loop;
using Platform.Tweening;
using Platform.Ui;

/// <summary>
/// The board of a run: fills it (at random or from a tutorial layout), keeps one cell where a tap
/// would match, clears and refills when there is none, shows the hint, and turns taps into matches
/// and their consequences. The rule itself is <see cref="TileMatchRule"/>; this owns the tiles,
/// the routines and the board's nodes.
/// </summary>
public sealed class TileSystem_Manager : TileSystem
{
    /// <summary>Fills that find no matchable cell in a row before the log says the stage cannot be played.</summary>
    public const int FailedFillWarning = 50;

    private static TileSystem_Manager? instance;

    /// <summary>
    /// The tiles on the board, listed by colour. PlaceTile and OnRemoveTile_Func change these lists
    /// and the grid together; a tile in only one of them would mislead the matchable check or the
    /// clear.
    /// </summary>
    public Dictionary<TileType, List<Tile_Script>> activateTileClassListDic = [];
    /// <summary>
    /// Working lists handed to TileMatchRule.Tap_Func on every tap; the outcome is read from
    /// tapResult.
    /// </summary>
    public Dictionary<TileType, List<Tile_Script>> matchTileClassListDic = [];
    /// <summary>
    /// The cell that the hint, the automatic tap and the double match aim at. It is empty when no
    /// match is known, and a fill empties it before placing tiles so that it cannot point into the
    /// old ones.
    /// </summary>
    public TilePosData matchablePosData = TilePosData.GetEmpty_Func();
    public List<TileType> spawnTileTypeList = [];
    public int stageID;
    /// <summary>
    /// Fills since activation, not tiles: GetTileCount counts those. It picks the tutorial layout
    /// and tells when the layouts have run out.
    /// </summary>
    public int tileCount;
    public int matchCount;
    /// <summary>
    /// Read once from the player's upgrades in Activate_Func, so a change during a run counts from
    /// the next activation.
    /// </summary>
    public float doubleMatchingPer;
    public int doubleMatchingGold;
    /// <summary>
    /// Width and height of one cell in canvas units, measured between the two pivot markers; zero
    /// when it cannot be measured, which makes TryGetTouchCell_Func refuse.
    /// </summary>
    public Vector2 pivotAdjustValue;
    public CoroutineData tileClearCorData;
    public CoroutineData tileResetSpawnCorData;
    public CoroutineData doubleMatchCorData;
    public HintSystem_Script? hintSystemClass;

    /// <summary>Matched tiles still falling: off the board already, but owed back to their pool.</summary>
    public List<Tile_Script> fallingTileList = [];

    public RectNode? rootRtrf;
    public RectNode? bgRtrf;
    public RectNode? tileBgRtrf;
    public RectNode? pivotRtrf;
    public RectNode? pivotRightTopRtrf;
    public RectNode? tileElemGroupTrf;
    public RectNode? tileGuideElemGroupTrf;
    public RectNode? touchRtrf;
    public ClipPlayer? touchAnim;
    public RectNode? noticeRtrf;
    public Label? noticeTitleLabel;
    public Label? noticeDescLabel;
    public Label? noticeTimeLabel;
    public Label? battlePhaseLabel;
    public Label? stageLabel;
    public Label? bestWaveLabel;

    /// <summary>The word a missed tap shows over its cell.</summary>
    public Label? missLabel;

    /// <summary>How long the miss word stays, and how long the board shakes.</summary>
    public const float MissShowSeconds = 0.7f;
    public const float MissShakeSeconds = 0.3f;
    public ClipPlayer? anim;
    public AnimationClip? battleClip;
    public AnimationClip? activateDoneClip;

    public IBoardFlow flowLink;
    public IBoardCombo comboLink;
    public IBoardBattle battleLink;
    public IBoardGuidance guidanceLink;
    public IToastPresenter toastPresenter = new ToastPresenter();

    private readonly FreePlayBoard freePlay = new();
    private readonly TileTapResult tapResult = new();
    private readonly Func<Vector2> touchPointDel;
    private Action? doubleMatchDel;
    private int clearGeneration;
    private int spawnGeneration;
    private int failedFillCount;
    private int lastMatchX = -1;
    private int lastMatchY = -1;
    private double lastMatchTime = double.NegativeInfinity;
    private bool isBattleToastShown;
    private bool isLangAttached;
    private int maxFieldX;
    private int maxFieldY;

    public TileSystem_Manager(Func<Vector2>? _touchPointDel = null)
    {
        // One object answers for all four links until SetLinks_Func replaces them, so none is null
        // on a board without a run. TileBoard_Script ticks that object for as long as it is still
        // the comboLink.
        flowLink = freePlay;
        comboLink = freePlay;
        battleLink = freePlay;
        guidanceLink = freePlay;
        // Called at the moment of a tap; a caller may supply its own point in place of the
        // pointer's.
        touchPointDel = _touchPointDel ?? (static () => Platform.Loop.Runtime.Pointer.Position);
    }

    /// <summary>
    /// Only TileSpawnDone changes what CheckMatchable_Func does, by allowing a restart; the other
    /// causes just appear in the log.
    /// </summary>
    public enum CheckCause
    {
        None = 0,
        MatchedByClick = 1,
        TileSpawnDone = 2,
        Tutorial = 3,
    }

    public enum Reason
    {
        None = 0,
        HeroAtkPhase = 1,
    }

    public enum TouchType
    {
        None = 0,
        Normal = 1,
    }

    public static TileSystem_Manager Instance => instance ?? throw new InvalidOperationException("The board has not been initialised.");

    public static bool HasInstance => instance is not null;

    public TileSystem GetTileSystem => this;

    /// <summary>
    /// With 4 layouts this holds on stage 0 for fill counts 0 to 3; the next fill raises the count
    /// to 4 and is random.
    /// </summary>
    public bool IsTutorial => stageID == 0 && tileCount < TutorialLayouts.Length;

    /// <summary>The board is clearing or refilling: no tap, no hint countdown, no combo time.</summary>
    public bool IsTileReseting => IsRunning(tileClearCorData) || IsRunning(tileResetSpawnCorData);

    public int GetMatchCount => matchCount;

    public TilePosData GetMatchablePosData => matchablePosData;

    public RectNode? GetTileBgRtrf => tileBgRtrf;

    public RectNode? GetHintRtrf => hintSystemClass?.GetHintRtrf;

    /// <summary>Tiles on the board now.</summary>
    public int GetTileCount
    {
        get
        {
            var n = 0;
            foreach (var list in activateTileClassListDic.Values)
            {
                n += list.Count;
            }

            return n;
        }
    }

    public FreePlayBoard GetFreePlay => freePlay;

    private static TileMatrixData[] TutorialLayouts => DataBase_Manager.Instance.GetStage.tileMatrixDataArr;

    /// <summary>
    /// Neighbouring cells lie 100 local units apart, the same factor the tap marker, hint and
    /// double match use: cell (3, 2) sits at (300, 200).
    /// </summary>
    public override Vector2 TileSpace => new(100f, 100f);

    public void SetLinks_Func(IBoardFlow _flow, IBoardCombo _combo, IBoardBattle _battle, IBoardGuidance _guidance)
    {
        flowLink = _flow;
        comboLink = _combo;
        battleLink = _battle;
        guidanceLink = _guidance;
    }

    public new void Init_Func()
    {
        instance = this;
        activateTileClassListDic = TileColorOrder.NewListDic_Func();
        matchTileClassListDic = TileColorOrder.NewListDic_Func();
        matchablePosData = TilePosData.GetEmpty_Func();
        hintSystemClass?.Init_Func(this);
        spawnTileTypeList = [];
        doubleMatchDel = OnDoubleMatch;
        // The base comes last, so an override it may call finds the instance, the new lists and
        // the empty cell in place.
        base.Init_Func();
    }

    /// <summary>Forgets the single instance, for a test or a scene that throws the board away.</summary>
    public static void ResetInstance_Func() => instance = null;

    public void Activate_Func(int _stageID)
    {
        rootRtrf?.SetActive(true);
        stageID = _stageID;
        tileCount = 0;
        matchCount = 0;
        failedFillCount = 0;
        var stage = DataBase_Manager.Instance.GetStage.GetData_Func(_stageID);
        maxFieldX = Math.Max(stage.tileWidth, stage.tileWidthBoss);
        maxFieldY = Math.Max(stage.tileHeight, stage.tileHeightBoss);
        SetTileSize_Func(stage.tileWidth, stage.tileHeight);
        hintSystemClass?.Activate_Func(true);
        doubleMatchingGold = (int)GetStatValue(StatType.DoubleMachingGold);
        doubleMatchingPer = GetStatValue(StatType.DoubleMachingRate);
        RefreshTexts_Func();
        if (!isLangAttached && rootRtrf is not null)
        {
            isLangAttached = true;
            LanguageRefresh.Attach_Func(rootRtrf, RefreshTexts_Func);
        }

        if (anim is not null)
        {
            anim.Hold(battleClip, false);
            anim.Hold(activateDoneClip, false);
        }

        SetNotice(string.Empty, string.Empty, string.Empty);
    }

    /// <summary>The stage card and the battle caption in the language now chosen.</summary>
    public void RefreshTexts_Func()
    {
        SetLabel(battlePhaseLabel, DataText.GetText_Func("Lo_BattlePhase") ?? string.Empty);
        var stages = DataBase_Manager.Instance.GetStage.dataArr;
        if (stageID >= 0 && stageID < stages.Length)
        {
            SetLabel(stageLabel, stages[stageID].GetStageName_Func(true));
            SetLabel(bestWaveLabel, FormatBestWave(stages[stageID]));
        }
    }

    public void ActivateDone_Func() => anim?.Play(activateDoneClip);

    /// <summary>True once the entrance clip has finished.</summary>
    public bool IsActivateDone_Func() => anim is null || !anim.IsPlaying;

    /// <summary>The entrance clip's event: the first fill.</summary>
    public void CallAni_ActivateDone_Func() => OnTileReset_Func(true);

    public void OnBattlePhase_Func(bool _isBattle)
    {
        if (anim is null || battleClip is null)
        {
            return;
        }

        if (_isBattle)
        {
            anim.Play(battleClip);
        }
        else
        {
            // Leaving the battle phase runs the same clip in reverse, so no second clip is needed.
            anim.PlayBackwards(battleClip);
        }
    }

    public void OnComboClear_Func() => hintSystemClass?.Activate_Func(false);

    public void SetTileSize_Func(int _widthMax, int _heightMax)
    {
        // The grid size comes first and the cell size last: RefreshPivotAdjust divides the
        // distance between the markers, as they stand after the layout, by the field size.
        Activate_Func(_widthMax, _heightMax);
        BoardTemplates.LayoutBoard_Func(this, _widthMax, _heightMax, Math.Max(maxFieldX, _widthMax), Math.Max(maxFieldY, _heightMax));
        RefreshPivotAdjust();
    }

    public void OnTileReset_Func(bool _isFirst)
    {
        if (!_isFirst)
        {
            SetNotice(
                DataText.GetText_Func("Lo_Noti_TileReseting") ?? string.Empty,
                DataText.GetText_Func("Lo_Noti_NotMatchingTile") ?? string.Empty,
                string.Empty);
            // The clear starts before the fill, because OnTileSpawn_Cor waits for as long as the
            // clear's slot is running.
            clearGeneration++;
            tileClearCorData.StartCoroutine_Func(OnTileClear_Cor(clearGeneration));
            hintSystemClass?.OnHide_Func();
        }

        spawnGeneration++;
        tileResetSpawnCorData.StartCoroutine_Func(OnTileSpawn_Cor(_isFirst, spawnGeneration));
    }

    /// <summary>Whether a tap may land now; a light check ignores the battle phase, the full one refuses it.</summary>
    public bool IsMatchable_Func(bool _isFullCheck, out Reason _reason)
    {
        _reason = Reason.None;
        if (!flowLink.IsPlay || IsTileReseting || guidanceLink.IsEventRunning || guidanceLink.IsDialogueOpen)
        {
            return false;
        }

        // A showing focus refuses both kinds of check, without a reason. A light check is
        // otherwise allowed here, and only the full one goes on to the battle phase.
        if (guidanceLink.IsFocusShowing || !_isFullCheck)
        {
            return !guidanceLink.IsFocusShowing;
        }

        if (flowLink.IsBattlePhase)
        {
            _reason = Reason.HeroAtkPhase;
            return false;
        }

        return true;
    }

    public bool GetMatchablePos_Func(out Vector2 _pos)
    {
        if (matchablePosData.IsEmpty)
        {
            _pos = Vector2.Zero;
            return false;
        }

        _pos = new Vector2(matchablePosData.x * 100f, matchablePosData.y * 100f);
        return true;
    }

    public void OnRemoveTile_Func(Tile_Script _tile)
    {
        activateTileClassListDic[_tile.tileType].Remove(_tile);
        RemoveTile_Func(_tile, false);
    }

    /// <summary>The matchable check; after a fill that leaves nothing to match, the board starts over.</summary>
    public void CheckMatchable_Func(CheckCause _cause)
    {
        matchablePosData = TileMatchRule.FindMatchable_Func(this, activateTileClassListDic);
        if (Debug_C.IsLogType_Func(PrintLogType.Matchable))
        {
            Debug_C.Log_Func("Matchable " + _cause + " : " + matchablePosData, PrintLogType.Matchable);
        }

        // A tap or a tutorial fill that leaves no cell does not restart from here: OnMatched
        // starts its own refill, and a tutorial layout stays as laid out.
        if (_cause == CheckCause.TileSpawnDone && matchablePosData.IsEmpty)
        {
            failedFillCount++;
            // Tested for equality, so a streak logs one line at its 50th failed fill while the
            // fills go on. A check that finds a cell sets the count back to 0.
            if (failedFillCount == FailedFillWarning)
            {
                Debug_C.Error_Func("Stage " + stageID + " : " + FailedFillWarning + " fills in a row left no matchable cell", PrintLogType.Tile);
            }

            OnTileReset_Func(false);
        }
        else if (!matchablePosData.IsEmpty)
        {
            failedFillCount = 0;
        }
    }

    /// <summary>The per-frame look for a tap; a press an interface element took never reaches here.</summary>
    public void OnUpdateTouch_Func(bool _isPressed)
    {
        if (!flowLink.IsBattlePhase)
        {
            isBattleToastShown = false;
        }

        if (_isPressed && IsCellPressWelcome() && TryGetTouchCell_Func(touchPointDel(), out var x, out var y) && !IsRepeatPress_Func(x, y))
        {
            OnTouch_Func(x, y, false);
        }
    }

    /// <summary>
    /// The keyboard's or gamepad's press on the cursor's cell: the same as a tap there. Every key
    /// press is meant, so no press is taken for the second half of a double click.
    /// </summary>
    public void OnCursorPress_Func(int _x, int _y)
    {
        if (IsCellPressWelcome() && CheckInOfRange_Func(_x, _y))
        {
            OnTouch_Func(_x, _y, false);
        }
    }

    /// <summary>A cell's square on the canvas, measured as a tap is, so the keyboard's cursor sits where a tap would land.</summary>
    public bool TryGetCellRect_Func(int _x, int _y, out Rect _rect)
    {
        RefreshPivotAdjust();
        _rect = default;
        if (pivotRtrf is null || pivotAdjustValue.X <= 0f || pivotAdjustValue.Y <= 0f || !CheckInOfRange_Func(_x, _y))
        {
            return false;
        }

        var min = pivotRtrf.Position + (new Vector2(_x, _y) * pivotAdjustValue);
        _rect = new Rect(min.X, min.Y, pivotAdjustValue.X, pivotAdjustValue.Y);
        return true;
    }

    private bool IsCellPressWelcome()
    {
        if (flowLink.IsTouchBlocked || !IsMatchable_Func(false, out _))
        {
            return false;
        }

        if (flowLink.IsBattlePhase)
        {
            // Said once a battle: a player tapping on while the hero fights has read it already.
            if (!isBattleToastShown)
            {
                isBattleToastShown = true;
                toastPresenter.Show_Func("Lo_BattlePhase_Wait");
            }

            return false;
        }

        return true;
    }

    /// <summary>
    /// A second press on the cell just matched, within <see cref="RepeatPressSeconds"/>, is the
    /// other half of a double click, not a new tap: taken as a tap it would land on the cleared
    /// cell, miss and end the combo. Where that cell can match again the press is taken, since
    /// then it costs the player nothing.
    /// </summary>
    public bool IsRepeatPress_Func(int _x, int _y) =>
        _x == lastMatchX && _y == lastMatchY && Runtime.Time.UnscaledTime - lastMatchTime < RepeatPressSeconds
        && !TileMatchRule.IsCellMatchable_Func(this, _x, _y);

    /// <summary>How long after a match a press on the same cell is still taken for part of the same click.</summary>
    public const double RepeatPressSeconds = 0.4;

    /// <summary>
    /// The cell under a canvas point, measured from the origin marker at the moment of the tap, so a
    /// window resized a moment ago still taps the cell under the cursor. Truncation toward zero makes
    /// a press up to one cell left of or below the board count as column or row 0.
    /// </summary>
    public bool TryGetTouchCell_Func(Vector2 _canvasPoint, out int _x, out int _y)
    {
        RefreshPivotAdjust();
        _x = 0;
        _y = 0;
        if (pivotRtrf is null || pivotAdjustValue.X <= 0f || pivotAdjustValue.Y <= 0f)
        {
            return false;
        }

        // The offset in cells, cut to whole numbers: with cells 80 wide, 200 to the right gives
        // 2.5 and so column 2, while -40 gives -0.5 and so column 0. The field's edge is not
        // checked here, so the returned cell may lie outside it.
        var d = _canvasPoint - pivotRtrf.Position;
        _x = (int)(d.X / pivotAdjustValue.X);
        _y = (int)(d.Y / pivotAdjustValue.Y);
        return true;
    }

    public void OnTouchAuto_Func(bool _isCallDouble, bool _isForce)
    {
        // Force skips every check. Otherwise the full check applies, so an automatic tap in the
        // battle phase is refused without a toast.
        if (_isForce || (IsMatchable_Func(true, out _) && !flowLink.IsTouchBlocked))
        {
            OnTouch_Func(matchablePosData.x, matchablePosData.y, _isCallDouble);
        }
    }

    public void OnTouch_Func(TouchType _touchType)
    {
        if (_touchType == TouchType.Normal)
        {
            touchAnim?.Play(BoardTemplates.TouchClip);
        }
    }

    /// <summary>The tap on a cell: match every colour seen at least twice among the four nearest tiles.</summary>
    public void OnTouch_Func(int _x, int _y, bool _isCallDouble)
    {
        TileMatchRule.Tap_Func(this, _x, _y, matchTileClassListDic, tapResult);
        if (tapResult.isIgnored)
        {
            return;
        }

        if (touchRtrf is not null)
        {
            touchRtrf.LocalPosition = new Vector2(_x * 100f, _y * 100f);
            touchRtrf.SetActive(true);
        }

        OnTouch_Func(TouchType.Normal);
        if (tileGuideElemGroupTrf is not null)
        {
            foreach (var cell in tapResult.guideList)
            {
                Tile_Guide_Script.Activate_Func(cell.x, cell.y, tileGuideElemGroupTrf, 1f);
            }
        }

        foreach (var tile in tapResult.matchedList)
        {
            tile.OnMatch_Func(true);
        }

        if (tapResult.IsMatch)
        {
            (lastMatchX, lastMatchY, lastMatchTime) = (_x, _y, Runtime.Time.UnscaledTime);
            OnMatched(tapResult.matchCount, _isCallDouble);
        }
        else
        {
            ShowMiss_Func(_x, _y);
            OnMatchFailed();
        }
    }

    /// <summary>A miss the player cannot overlook: the word over the cell, and the board shaken sideways.</summary>
    private void ShowMiss_Func(int _x, int _y)
    {
        if (missLabel is { Owner: RectNode missRtrf } label)
        {
            Tweens.Kill(missRtrf);
            missRtrf.SetActive(true);
            missRtrf.LocalPosition = new Vector2(_x * 100f, (_y * 100f) + 70f);
            missRtrf.LocalScale = Vector2.One;
            label.Text = DataText.GetText_Func(LczMiss) ?? "Miss!";
            label.Color = label.Color.WithAlpha(1f);
            Tweens.PunchScale(missRtrf, new Vector2(0.35f), 0.3f, 6, 0.6f);
            Tweens.Fade(label, 0f, MissShowSeconds).SetDelay(MissShowSeconds * 0.4f).OnComplete(() => missRtrf.SetActive(false));
        }

        if (tileElemGroupTrf is { } tiles)
        {
            Tweens.Kill(tiles, true);
            var rest = tiles.AnchoredPosition;
            Tweens.To(static () => 0f, t => tiles.AnchoredPosition = rest + new Vector2(MathF.Sin(t * MathF.PI * 6f) * 14f * (1f - t), 0f), 1f, MissShakeSeconds, tiles)
                .SetEase(Ease.Linear)
                .OnComplete(() => tiles.AnchoredPosition = rest);
        }
    }

    /// <summary>The miss word's string-table key.</summary>
    public const string LczMiss = "Lo_Miss";

    /// <summary>What the last tap did.</summary>
    public TileTapResult GetLastTap => tapResult;

    public void Deactivate_Func() => Deactivate_Func(false);

    public override void Deactivate_Func(bool _isInit)
    {
        // With _isInit set, the tiles in the colour lists are left alone; the rest of the shutdown
        // runs either way.
        if (!_isInit)
        {
            foreach (var color in TileColorOrder.Colors)
            {
                if (!activateTileClassListDic.TryGetValue(color, out var list))
                {
                    continue;
                }

                for (var i = list.Count - 1; i >= 0; i--)
                {
                    // Resetting one tile may take more than one out of the list, so the index is
                    // checked again before use.
                    if (i < list.Count)
                    {
                        list[i].OnReset_Func();
                    }
                }
            }
        }

        // A hidden board stops the falls' tweens, so the tiles still in the air go back now.
        for (var i = fallingTileList.Count - 1; i >= 0; i--)
        {
            if (i < fallingTileList.Count)
            {
                fallingTileList[i].OnDropDone_Func();
            }
        }

        // A second tap waiting for its moment, or a hint counting down, must not outlive the run.
        tileClearCorData.StopCorountine_Func();
        tileResetSpawnCorData.StopCorountine_Func();
        doubleMatchCorData.StopCorountine_Func();
        hintSystemClass?.Deactivate_Func(_isInit);
        matchablePosData = TilePosData.GetEmpty_Func();
        if (tileGroupListList.Count > 0)
        {
            OnClear_Func();
        }

        spawnTileTypeList.Clear();
        SetNotice(string.Empty, string.Empty, string.Empty);
        touchRtrf?.SetActive(false);
        rootRtrf?.SetActive(false);
        base.Deactivate_Func(_isInit);
    }

    private void OnMatched(int removed, bool isCallDouble)
    {
        matchCount++;
        flowLink.OnMatchPhase_Func();
        if (IsTutorial)
        {
            hintSystemClass?.Activate_Func(false);
        }
        else
        {
            hintSystemClass?.OnMatch_Func();
            hintSystemClass?.Stop_Func();
        }

        var markerPos = touchRtrf?.LocalPosition ?? Vector2.Zero;
        var combo = comboLink.OnMatch_Func(removed, markerPos + new Vector2(0.5f, 0.5f), isCallDouble);
        var battle = DataBase_Manager.Instance.battle;
        var atkRate = battle.GetComboData_Func(combo).atkRate * battle.GetMatchData_Func(removed).atkRate;
        battleLink.OnAttackBeginByHero_Func(atkRate);
        BoardSounds.PlayMatch_Func(Random_C.GetValue, combo);
        CheckMatchable_Func(CheckCause.MatchedByClick);
        var isDouble = false;
        if (matchablePosData.IsEmpty)
        {
            OnTileReset_Func(false);
        }
        else if (!isCallDouble)
        {
            isDouble = Random_C.IsRandom_Func(doubleMatchingPer);
        }

        guidanceLink.OnTileMatched_Func();
        if (isDouble)
        {
            doubleMatchCorData.Invoke_Func(doubleMatchDel!, DataBase_Manager.Instance.GetUpgrade.double_interval);
        }
    }

    private void OnMatchFailed()
    {
        hintSystemClass?.Activate_Func(false);
        // A used shield saves the combo: its time is refilled, and the return skips the battle's
        // fail, the combo's end, the sound and the tiles' reaction. The hint has been restarted
        // either way.
        if (flowLink.TryUseShield_Func(false))
        {
            comboLink.OnTimeFull_Func();
            return;
        }

        battleLink.OnMatchFail_Func();
        comboLink.ComboDone_Func();
        BoardSounds.PlayFail_Func();
        foreach (var tile in tapResult.failedList)
        {
            tile.OnMatchFail_Func();
        }
    }

    // The second tap aims at whatever cell is matchable when it fires, and pays even when taps are
    // refused at that moment; the board's deactivation cancels it, so it never pays after the run.
    private void OnDoubleMatch()
    {
        doubleMatchCorData.catchedCor = null;
        if (matchablePosData.IsEmpty)
        {
            return;
        }

        if (tileElemGroupTrf is not null)
        {
            BoardEffects.ShowDoubleMatch_Func(tileElemGroupTrf, new Vector2(matchablePosData.x * 100f, matchablePosData.y * 100f));
        }

        // The first argument marks the tap as a double, so OnMatched draws no further one; the
        // second keeps the usual refusals in force.
        OnTouchAuto_Func(true, false);
        if (doubleMatchingGold > 0 && UserSystem_Manager.HasInstance)
        {
            UserSystem_Manager.Instance.wealth.TryGetItemControl_Func(Pemblin.FrameWork.UserSystem_Manager.WealthControl.Earn, WealthType.Gold, doubleMatchingGold);
        }
    }

    private IEnumerator OnTileClear_Cor(int generation)
    {
        var interval = DataBase_Manager.Instance.tile.tileResetRemoveInterval;
        // Goes colour by colour, each list from its end, with a pause after every tile. A board
        // with no tiles never reaches a yield and finishes in its first step.
        for (var c = 0; c < TileColorOrder.Count; c++)
        {
            var list = activateTileClassListDic[TileColorOrder.At(c)];
            for (var i = list.Count - 1; i >= 0; i--)
            {
                // Tiles can leave the list during the pause. If it shrinks from 5 to 2 while index
                // 4 waits, indexes 3 and 2 are skipped and the clear goes on at 1.
                if (i >= list.Count)
                {
                    continue;
                }

                list[i].OnMatch_Func(true);
                yield return Coroutine_C.GetWaitForSeconds_Cor(interval);
            }
        }

        if (generation == clearGeneration)
        {
            tileClearCorData.catchedCor = null;
        }
    }

    private IEnumerator OnTileSpawn_Cor(bool isFirst, int generation)
    {
        // At least one frame per fill, so a board that never yields a match starts over once a
        // frame instead of recursing within one.
        do
        {
            yield return null;
        }
        while (IsRunning(tileClearCorData));

        // Only a refill waits out the reset time, with the remaining seconds in the notice. Zero
        // is written once more after the wait, so the label ends there whatever the last step
        // showed.
        if (!isFirst)
        {
            var resetTime = DataBase_Manager.Instance.tile.tileResetTime;
            yield return Coroutine_C.GetWaitForSeconds_Cor(elapsed => SetLabel(noticeTimeLabel, FormatSeconds(resetTime - elapsed)), resetTime);
            SetLabel(noticeTimeLabel, FormatSeconds(0f));
        }

        for (var c = 0; c < TileColorOrder.Count; c++)
        {
            // Tiles the clear did not take are put away before new ones are placed; otherwise a
            // cell could end up with two.
            var list = activateTileClassListDic[TileColorOrder.At(c)];
            for (var i = list.Count - 1; i >= 0; i--)
            {
                if (i < list.Count)
                {
                    list[i].Deactivate_Func(false, true, true);
                }
            }
        }

        var stage = DataBase_Manager.Instance.GetStage.GetData_Func(stageID);
        matchablePosData = TilePosData.GetEmpty_Func();
        // Raised before the layout is chosen, so the first fill on stage 0 reads index 1.
        // IsTutorial is asked after the increase, which keeps the index inside the array.
        tileCount++;
        var placed = IsTutorial ? PlanTutorialFill(TutorialLayouts[tileCount]) : PlanRandomFill(stage, isFirst);
        var spawnInterval = DataBase_Manager.Instance.tile.tileResetSpawnInterval;
        // The plan is complete before the first tile is placed, so the pauses stretch only the
        // placing. A first fill appears at once; a refill pauses after each tile when the interval
        // is above 0.
        foreach (var (pos, type) in placed)
        {
            PlaceTile(type, pos);
            if (!isFirst && spawnInterval > 0f)
            {
                yield return Coroutine_C.GetWaitForSeconds_Cor(spawnInterval);
            }
        }

        var isTutorialFill = IsTutorialLayoutFill;
        if (isTutorialFill)
        {
            CheckMatchable_Func(CheckCause.Tutorial);
            if (guidanceLink.IsHintActivate_Func())
            {
                hintSystemClass?.Activate_Func(false);
            }
        }
        else
        {
            // May restart this very routine's slot; nothing below touches the slot before the yield.
            CheckMatchable_Func(CheckCause.TileSpawnDone);
        }

        // The slot stays occupied for one more frame, so taps are still refused in the frame that
        // places the last tile.
        yield return null;
        SetNotice(string.Empty, string.Empty, string.Empty);
        // If the check above has started another fill, spawnGeneration is ahead of this number and
        // the slot belongs to that fill.
        if (generation == spawnGeneration)
        {
            tileResetSpawnCorData.catchedCor = null;
        }
    }

    private bool IsTutorialLayoutFill => stageID == 0 && tileCount < TutorialLayouts.Length;

    private List<(TilePosData Pos, TileType Type)> PlanTutorialFill(TileMatrixData layout)
    {
        // Only positions and colours are gathered here, row by row from y 0; PlaceTile takes the
        // tiles from the pool later.
        var planned = new List<(TilePosData, TileType)>();
        for (var y = 0; y < layout.maxY; y++)
        {
            for (var x = 0; x < layout.maxX; x++)
            {
                var type = layout.GetDate_Func(x, y).dataKey;

                // A layout cell the grid cannot hold is never taken from the pool at all.
                if (type != TileType.None && CheckInOfRange_Func(x, y))
                {
                    planned.Add((new TilePosData(x, y), type));
                }
            }
        }

        return planned;
    }

    private List<(TilePosData Pos, TileType Type)> PlanRandomFill(StageData stage, bool isFirst)
    {
        int width, height, colors;
        if (flowLink.IsBossWave)
        {
            width = stage.tileWidthBoss;
            height = stage.tileHeightBoss;
            colors = stage.tileColorBoss;
            // The grid must have the boss size before PlaceTile stores tiles at the coordinates
            // planned below.
            SetTileSize_Func(width, height);
        }
        else
        {
            width = stage.tileWidth;
            height = stage.tileHeight;
            colors = stage.tileColor;
        }

        // The colours are chosen at the first fill and kept for later ones. With a count of 4 the
        // first four of the fixed order are taken; a count above the order's length takes them
        // all.
        if (isFirst || spawnTileTypeList.Count == 0)
        {
            spawnTileTypeList.Clear();
            var order = TileColorOrder.Colors;
            for (var i = 0; i < colors && i < order.Length; i++)
            {
                spawnTileTypeList.Add(order[i]);
            }
        }

        var planned = new List<(TilePosData, TileType)>();
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // emptyTilePer is the chance that a cell stays empty; with no colours to draw
                // from, the plan comes out empty.
                if (Random_C.IsRandom_Func(stage.emptyTilePer) || spawnTileTypeList.Count == 0)
                {
                    continue;
                }

                planned.Add((new TilePosData(x, y), spawnTileTypeList[Random_C.Random_Func(0, spawnTileTypeList.Count)]));
            }
        }

        return planned;
    }

    private void PlaceTile(TileType type, TilePosData pos)
    {
        var tile = Tile_Script.Activate_Func(type, pos, tileElemGroupTrf!, 1f, this);
        SetTile_Func(tile);
        activateTileClassListDic[type].Add(tile);
    }

    private void RefreshPivotAdjust()
    {
        if (pivotRtrf is null || pivotRightTopRtrf is null || FieldSizeX_Max == 0 || FieldSizeY_Max == 0)
        {
            pivotAdjustValue = Vector2.Zero;
            return;
        }

        // A span of 560 over 7 columns gives 80 per cell. The return above covers missing markers
        // and a field without a size, which would divide by zero here.
        var span = pivotRightTopRtrf.Position - pivotRtrf.Position;
        pivotAdjustValue = new Vector2(span.X / FieldSizeX_Max, span.Y / FieldSizeY_Max);
    }

    private string FormatBestWave(StageData stage)
    {
        var best = UserSystem_Manager.HasInstance ? UserSystem_Manager.Instance.stage.GetBestStage_Func() : new BaseStageData(0, 0);

        // Only the best stage has a wave in progress; every stage before it has been cleared.
        var wave = best.stageID == stageID ? best.waveID : stage.mGroupCnt;
        var format = DataText.GetText_Func("Lo_BestWave_Format") ?? "{0}/{1}";
        return Pemblin.FrameWork.LczLibrary.SafeFormat_Func("Lo_BestWave_Format", format, wave, stage.mGroupCnt);
    }

    private void SetNotice(string title, string desc, string time)
    {
        SetLabel(noticeTitleLabel, title);
        SetLabel(noticeDescLabel, desc);
        SetLabel(noticeTimeLabel, time);
        // The title decides: an empty one hides the whole notice, which is how the callers close
        // it.
        noticeRtrf?.SetActive(title.Length > 0);
    }

    // A slot keeps a routine that finished by itself, and a routine that ends in its very first
    // step (a clear with no tile left) ends before its slot is even filled: ask the routine.
    private static bool IsRunning(CoroutineData slot) => slot.catchedCor is { IsRunning: true };

    private static void SetLabel(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    /// <summary>
    /// One decimal in the current culture and never below zero: 2.34 gives 2.3, and a step past the
    /// end gives 0.0.
    /// </summary>
    private static string FormatSeconds(float seconds) => Math.Max(0f, seconds).ToString("N1", CultureInfo.CurrentCulture);

    /// <summary>
    /// With no player record each stat reads 0, so the double match gets a chance of 0 and no gold.
    /// </summary>
    private static float GetStatValue(StatType statType) =>
        UserSystem_Manager.HasInstance ? UserSystem_Manager.Instance.upgrade.GetStatValue_Func(statType) : 0f;
}
