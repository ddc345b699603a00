using Pemblin.FrameWork;
using Platform.Scene;

/// <summary>
/// The game's pools: the fixed pools of <see cref="PoolingKey"/>, one per interface effect and,
/// once the tables are loaded, one per monster view. A description left empty is taken from the
/// templates the art layer registered under the same key; a key with neither still gets its pool,
/// and spawning from it says that no template was given.
/// </summary>
public class PoolingSystem_Manager : Pemblin.FrameWork.PoolingSystem_Manager
{
    [ThreadStatic]
    private static PoolingSystem_Manager? instance;

    public BasePoolingData? tile_Data;
    public BasePoolingData? monster_Data;
    public BasePoolingData? tileGuide_Data;
    public BasePoolingData? uiHp_Data;
    public BasePoolingData? uiDmgPrint_Data;
    public BasePoolingData? uiFieldGold_Data;
    public BasePoolingData? uiUpgradeElem_Data;
    public BasePoolingData_EffectUI[] uiEffDataArr = [];
    public BasePoolingData? uiCurveElem_Item_Data;
    public BasePoolingData? uiCombo_Data;
    public BasePoolingData? uiMatch_Data;

    // "PoolingKey_" + name, made once per member: interface effects are spawned on every match.
    private static readonly Dictionary<EffectType, string> EffectPoolingKeyDic = Enum.GetValues<EffectType>()
        .ToDictionary(static t => t, static t => "PoolingKey_" + t);

    public static new PoolingSystem_Manager? Instance
    {
        get => instance is { IsDestroyed: false } ? instance : null;
        private set => instance = value;
    }

    /// <summary>The pool key of an interface effect: "PoolingKey_" and the member's name.</summary>
    public static string GetPoolingKey_Func(EffectType _effectType) =>
        EffectPoolingKeyDic.TryGetValue(_effectType, out var key) ? key : "PoolingKey_" + _effectType;

    public override void Init_Func(int _layer)
    {
        if (_layer == 0)
        {
            tile_Data ??= BoardTemplates.TilePoolingData;
            tileGuide_Data ??= BoardTemplates.GuidePoolingData;
            baseToastData ??= PoolingTemplates.GetData_Func(PoolingKey.ToastElem);
            if (effectDataArr.Length == 0)
            {
                effectDataArr = EffectTemplates.GetEffectDataArr_Func();
            }
        }

        base.Init_Func(_layer);
        switch (_layer)
        {
            case 0:
                Instance = this;
                GenerateFixedPools_Func();
                if (uiEffDataArr.Length == 0)
                {
                    uiEffDataArr = EffectTemplates.GetUiEffDataArr_Func();
                }

                foreach (var data in uiEffDataArr)
                {
                    TryGeneratePool_Func(GetPoolingKey_Func(data.effectType), data);
                }

                break;
            case 1:
                DataBase_Manager.Instance.monster?.GetData_Func(GenerateMonsterViewPool_Func);
                break;
        }
    }

    /// <summary>Spawns an interface effect under the parent at the scale.</summary>
    public Effect_UI? Spawn_Func(EffectType _effectType, Node? _parentTrf, float _scale) =>
        Spawn_Func<Effect_UI>(GetPoolingKey_Func(_effectType), _parentTrf, _scale);

    private void GenerateFixedPools_Func()
    {
        // The order the pools are made in, each with its description or the registered template.
        (string Key, BasePoolingData? Data)[] fixedPools =
        [
            (PoolingKey.Tile, tile_Data),
            (PoolingKey.Monster, monster_Data),
            (PoolingKey.TileGuide, tileGuide_Data),
            (PoolingKey.UI_MonsterHp, uiHp_Data),
            (PoolingKey.UI_DmgPrint, uiDmgPrint_Data),
            (PoolingKey.FieldGold, uiFieldGold_Data),
            (PoolingKey.UI_UpgradeElem, uiUpgradeElem_Data),
            (PoolingKey.UI_CurveElem_Item, uiCurveElem_Item_Data),
            (PoolingKey.UI_Combo, uiCombo_Data),
            (PoolingKey.UI_Match, uiMatch_Data),
        ];
        foreach (var (key, data) in fixedPools)
        {
            TryGeneratePool_Func(key, data ?? PoolingTemplates.GetData_Func(key));
        }
    }

    private void GenerateMonsterViewPool_Func(MonsterData _monsterData)
    {
        // One view pool per monster, named by its key and built from the view template its
        // row names; none made in advance, each under its own group node.
        TryGeneratePool_Func(_monsterData.Key, PoolingTemplates.GetData_Func(_monsterData.viewObj), 0, true, null);
    }
}
