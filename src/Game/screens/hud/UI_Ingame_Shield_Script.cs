using Platform.Scene;

/// <summary>One mark per hero shield, refilling as the shield recharges.</summary>
public sealed class UI_Ingame_Shield_Script : Behaviour
{
    public Node? groupObj;
    public Node[] pivotTrfArr = [];
    public UI_Ingame_ShieldElem_Script[] elemClassArr = [];

    public void Init_Func()
    {
    }

    public void Activate_Func(int _shieldNum)
    {
    }

    public void OnFillDone_Func(int _shieldID)
    {
    }

    public void OnInterval_Func(int _shieldID, float _current, float _max)
    {
    }

    public void OnShieldUse_Func(int _shieldID, bool _isAni)
    {
    }

    public void Deactivate_Func(bool _isInit)
    {
    }
}
