/*
 * Builds the HUD's nodes for a stage run and rewrites their labels as the run reports events.
 * Create_Func makes the tree and leaves it inactive; the other methods rely on the labels it
 * stored. Activate_Func shows the tree and fills it through the same handlers that later wave and
 * gold events use, and Deactivate_Func hides it. The boss warning is the timed part: its coroutine
 * tells the stage system when to spawn the boss and the run manager when the banner has gone.
 */
using System.Collections;
using System.Globalization;
using Pemblin;
using Platform.Scene;
using Platform.Tweening;
using Platform.Ui;

/// <summary>
/// A plain in-game HUD the run uses until the real one is wired: the stage and wave, the gold
/// counter, the shields and the boss warning with its spawn moment and its end.
/// </summary>
public sealed class IngameHudStandIn : Behaviour, IIngameHud, IStageHud
{
    /// <summary>
    /// Seconds from the start of the warning. It must not exceed WarningTime, because the coroutine
    /// waits for the difference after the spawn: 2.4 - 1.2 = 1.2 seconds.
    /// </summary>
    public const float WarningSpawnTime = 1.2f;
    public const float WarningTime = 2.4f;

    public Label? stageLabel;
    public Label? waveLabel;
    public Label? goldLabel;
    public Label? shieldLabel;
    public Label? warningLabel;
    public Label? bossNameLabel;
    public RectNode? warningRtrf;
    public CoroutineData warningCorData;
    public int waveCnt;

    /// <summary>
    /// Empty, so this HUD never holds back the run's entrance wait.
    /// </summary>
    public IEnumerable<IngameSystem_Manager.IActivateDone> GetActivateDoneArr => [];

    public static IngameHudStandIn Create_Func(Node _canvas)
    {
        var root = StageUiKit.Box(_canvas, "UI_Ingame", 0f, 0f, 1080f, 1920f);
        var hud = root.AddComponent<IngameHudStandIn>();
        var top = StageUiKit.Picture(root, "TopBar", "Panel_Dark", 20f, 1780f, 1040f, 120f, new Platform.Graphics.Color(255, 255, 255, 220)).Owner;
        hud.stageLabel = StageUiKit.Text(top, "Stage", 20f, 20f, 300f, 80f, 44f, StageUiKit.Cream);
        hud.waveLabel = StageUiKit.Text(top, "Wave", 340f, 20f, 360f, 80f, 44f, StageUiKit.Cream);
        hud.goldLabel = StageUiKit.Text(top, "Gold", 720f, 20f, 300f, 80f, 44f, StageUiKit.Gold);
        hud.shieldLabel = StageUiKit.Text(root, "Shield", 20f, 1700f, 400f, 70f, 38f, StageUiKit.Cream);
        hud.warningRtrf = StageUiKit.Box(root, "BossWarning", 0f, 1320f, 1080f, 260f);
        StageUiKit.Picture(hud.warningRtrf, "Band", null, 0f, 0f, 1080f, 260f, new Platform.Graphics.Color(150, 20, 30, 200));
        hud.warningLabel = StageUiKit.Text(hud.warningRtrf, "Title", 40f, 110f, 1000f, 130f, 110f, new Platform.Graphics.Color(255, 226, 120));
        hud.warningLabel.Text = "<sprite name=Mark_Boss> <sprite name=Mark_Boss> <sprite name=Mark_Boss>";
        hud.warningLabel.OutlineColor = new Platform.Graphics.Color(60, 0, 0);
        hud.warningLabel.OutlineWidth = 6f;
        hud.bossNameLabel = StageUiKit.Text(hud.warningRtrf, "BossName", 40f, 20f, 1000f, 90f, 64f, StageUiKit.Cream);
        hud.warningRtrf.SetActive(false);
        root.SetActive(false);
        return hud;
    }

    public void Activate_Func(int _stageID, int _waveCnt)
    {
        Owner.SetActive(true);
        // Stored before OnNextWave_Func(0) below, which prints it as the total.
        waveCnt = _waveCnt;
        stageLabel!.Text = StageUiKit.Lcz(TableDataKey_C.Localize_Lo_Stage) + " " + (_stageID + 1).ToString(CultureInfo.InvariantCulture);
        OnNextWave_Func(0);
        OnIngameGold_Func(0);
        shieldLabel!.Text = string.Empty;
        warningRtrf!.SetActive(false);
    }

    public void ActivateDone_Func(int _step)
    {
    }

    /// <summary>
    /// Wave ids start at 0. The cap keeps an id past the end on the last wave: with 5 waves, ids 4
    /// and 5 both print "5 / 5".
    /// </summary>
    public void OnNextWave_Func(int _waveID) =>
        waveLabel!.Text = string.Create(CultureInfo.InvariantCulture, $"{Math.Min(_waveID + 1, waveCnt)} / {waveCnt}");

    public void OnBoss_Func(object _bossClass) => waveLabel!.Text = "<sprite name=Mark_Boss>";

    public void OnIngameGold_Func(int _gold) => goldLabel!.Text = "<sprite name=Icon_Gold> " + _gold.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>
    /// The quiet call (_isAnim false) changes nothing here. The numbers come from the hero, not
    /// from the slot.
    /// </summary>
    public void OnShieldUse_Func(int _slot, bool _isAnim)
    {
        if (_isAnim && CharacterSystem_Manager.Instance?.heroClass is { } hero)
        {
            shieldLabel!.Text = string.Create(CultureInfo.InvariantCulture, $"<sprite name=Mark_Shield> {hero.shieldCurrentCount} / {hero.shieldMaxCount}");
        }
    }

    public void OnBossWarning_Func(string _bossName)
    {
        bossNameLabel!.Text = _bossName;
        warningCorData.StartCoroutine_Func(Warning_Cor(), CoroutineStartType.StopAndStart);
    }

    public void Deactivate_Func(bool _isInit)
    {
        // Stopped first, so a pending warning can't spawn a boss or report its end after the HUD
        // is hidden.
        warningCorData.StopCorountine_Func();
        warningRtrf?.SetActive(false);
        Owner.SetActive(false);
    }

    private IEnumerator Warning_Cor()
    {
        warningRtrf!.SetActive(true);
        warningRtrf.LocalScale = new System.Numerics.Vector2(1f, 0.2f);
        Tweens.Scale(warningRtrf, System.Numerics.Vector2.One, 0.25f).SetEase(Ease.OutBack);
        yield return Coroutine_C.GetWaitForSeconds_Cor(WarningSpawnTime);
        // The boss spawns while the banner is still up and before the manager is told that the
        // warning is over.
        StageSystem_Manager.Instance?.OnBossSpawn_Func();
        yield return Coroutine_C.GetWaitForSeconds_Cor(WarningTime - WarningSpawnTime);
        warningRtrf.SetActive(false);
        // Cleared before the manager is called, so nothing that call leads to finds this coroutine
        // still registered.
        warningCorData.catchedCor = null;
        IngameSystem_Manager.Instance?.OnBossWarningDone_Func();
    }
}
