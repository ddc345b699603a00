using System.Numerics;

/// <summary>
/// A flying wealth icon carrying one share of a reward. The reward is in the record already; the
/// icon's landing is what the top bar counts up by.
/// </summary>
public sealed class UI_Curve_Item_Script : UI_Curve_Script
{
    public BaseWealthData baseItemData;

    public void Activate_Func(BaseWealthData _baseItemData, Vector2 _startPos, float _scale)
    {
        baseItemData = _baseItemData;
        var sprite = DataBase_Manager.Instance.GetWealth.GetData_Func(_baseItemData.wealthType) is { } data
            && GameSprites.TryGet_Func(data.iconSprite, out var found) ? found : null;
        Activate_Func(sprite, _startPos, _scale, false);
    }

    public override void CallDel_OnCurveArrive_Func()
    {
        WealthInFlight.Current.Land_Func(baseItemData.wealthType, baseItemData.quantity);
        base.CallDel_OnCurveArrive_Func();
    }

    public override void OnDespawn_Func()
    {
        baseItemData = default;
        PoolingSystem_Manager.Instance?.Despawn_Func(PoolingKey.UI_CurveElem_Item, this, false);
    }
}
